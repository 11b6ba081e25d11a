using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>The scheme in which a tap switches a group on, if the free points cover its cost.</summary>
public sealed class ResourceButtonWindow : ParameterlessWindow
{
    [Authored(Required = true)] public ResourceSlot slot_hub = null!;
    [Authored] public List<ResourceSlot> resources = [];

    public void OnClickResource(ResourceSlot slot, bool selected)
    {
        if (!selected || (!slot.HasShare && slot.HasAbilities && Budget.free_resources >= slot.group_cost))
            slot.Switch(selected);
    }

    public void OnHubAbilityClick()
    {
        foreach (var slot in resources)
            OnClickResource(slot, false);
        Budget.used_resources = 0;
    }

    public void OnClickAbility(AbilitySlot slot) => Budget.ApplyAbility(slot.ability?.conf);

    protected override void OnInit()
    {
        foreach (var slot in resources)
        {
            slot.ultimate.OnAbilityClicked += OnClickAbility;
            slot.OnResourceClicked += OnClickResource;
        }

        slot_hub.ultimate.btn.Clicked += OnHubAbilityClick;
    }

    protected override void OnShowed()
    {
        foreach (var slot in resources)
            slot.TakeAbilities();
        var paidFor = resources.FindAll(slot => Budget.GetResourcesForGroup(slot.group_conf) >= slot.group_cost);
        OnHubAbilityClick();
        foreach (var slot in paidFor)
            OnClickResource(slot, true);
        Budget.CopyFromTarget();
    }

    protected override void OnHidden() => ResourceSlot.SettleShares(resources);
}
