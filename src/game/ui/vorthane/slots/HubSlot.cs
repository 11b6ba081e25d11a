namespace TAV.Vorthane;

/// <summary>The pieces of a row that shows the free points and what they are good for.</summary>
public sealed class HubSlot(Transform row)
{
    public Transform trs = row;
    public Button btn = row.GetChild("bgr").Require<Button>();
    public Label amount = row.GetChild("amount").Require<Label>();
    public Label regen = row.GetChild("buffs/regen").Require<Label>();
    public Label speed = row.GetChild("buffs/speed").Require<Label>();
    public Label? title;
    public Image? active;
    public AbilityUltimate? ultimate;
}
