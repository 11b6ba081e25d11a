using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>The scheme in which a tap switches a group on, if the free points cover its cost.</summary>
public sealed class ResourceButtonWindow : ParameterlessWindow
{
    [Authored(Required = true)] public ResourceSlot slot_hub = null!;
    [Authored] public List<ResourceSlot> resources = [];

    /// <summary>A tap switches a group on, or is refused: the group is on already, or its cost does not fit.</summary>
    public void OnClickResource(ResourceSlot slot, bool selected)
    {
        if (!TrySwitch(slot, selected))
            slot.Refuse();
    }

    public void OnHubAbilityClick()
    {
        foreach (var slot in resources)
            TrySwitch(slot, false);
        Budget.used_resources = 0;
    }

    public void OnClickAbility(AbilitySlot slot) => Budget.ApplyAbility(slot.ability?.conf);

    protected override bool IsScreen => false;

    protected override void OnInit()
    {
        foreach (var slot in resources)
        {
            slot.ultimate.OnAbilityClicked += OnClickAbility;
            slot.OnResourceClicked += OnClickResource;

            // Here the automatic ability is a switch, which its recharge does not lock; switched off, it takes no tap.
            slot.autocast.btn.Refused += () =>
            {
                if (slot.autocast.IsSwitchedOn)
                    OnClickResource(slot, true);
            };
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
            TrySwitch(slot, true);
        Budget.CopyFromTarget();
    }

    protected override void OnHidden() => ResourceSlot.SettleShares(resources);

    static bool TrySwitch(ResourceSlot slot, bool on)
    {
        if (on && (slot.HasShare || !slot.HasAbilities || Budget.free_resources < slot.group_cost))
            return false;
        slot.Switch(on);
        return true;
    }
}
