using game;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>One ability group on a panel, with its two ability slots. The hub's slot has no group.</summary>
public sealed class ResourceSlot : Behaviour
{
    const float ActiveScale = 1.3f;
    const float RefusalSeconds = 0.45f;

    /// <summary>A flash that a player sees at a glance: it stays bright for most of its time, then goes.</summary>
    const float FlashSeconds = 0.85f, FlashAlpha = 0.9f;

    [Authored] public AbilityAutocast autocast = null!;
    [Authored(Required = true)] public AbilityUltimate ultimate = null!;
    [Authored(Names = "config"), VantrixConfig(typeof(ConfAbilityGroup))] public string group_strid = "";
    public ConfAbilityGroup group_conf = null!;

    /// <summary>Gives this group the power, on the panel where a tap on the automatic ability fires it.</summary>
    [Authored] public Button? power;

    [Authored] Label? cost = null;

    /// <summary>Flashes over the group's switch when a tap on it is refused.</summary>
    [Authored] Graphic? refusal = null;

    Tweener? _refusal;

    public event Action<ResourceSlot, bool>? OnResourceClicked;

    public uint group_cost => (autocast.ability?.conf.resource_cost ?? 0) + (ultimate.ability?.conf.resource_cost ?? 0);

    public bool HasAbilities => autocast.ability is not null || ultimate.ability is not null;

    public bool HasShare => Budget.GetCooldownMultiplyForGroup(group_conf) > 0;

    /// <summary>Turns the full speed of the groups that are on into the share that their cost buys.</summary>
    public static void SettleShares(List<ResourceSlot> slots)
    {
        Budget.used_resources = 0;
        foreach (var slot in slots.Where(slot => slot.HasShare))
        {
            Budget.SetCooldownMultiplyForGroup(slot.group_conf, Budget.ShareOf(slot.group_cost));
            Budget.used_resources += slot.group_cost;
        }

        Budget.CopyFromTarget();
    }

    /// <summary>Fills both ability slots from the watched unit.</summary>
    public void TakeAbilities()
    {
        var abilities = Budget.WatchedAbilitiesOf(group_conf).ToList();
        autocast.SetAbility(abilities.FindLast(ability => ability.conf.is_autocast));
        ultimate.SetAbility(abilities.FindLast(ability => !ability.conf.is_autocast));
        cost?.ShowPoints(group_cost);
    }

    /// <summary>Runs the group at full speed and charges its cost, or stops it and gives the cost back.</summary>
    public void Switch(bool on)
    {
        Budget.used_resources = unchecked(on ? Budget.used_resources + group_cost : Budget.used_resources - group_cost);
        Budget.SetCooldownMultiplyForGroup(group_conf, on ? 1 : 0);
        SetActive(on);
    }

    public void OnClickResource() => OnResourceClicked?.Invoke(this, true);

    /// <summary>What a refused tap shows and sounds like: the switch shakes its head and flashes.</summary>
    public void Refuse()
    {
        Sound.Play("denied");

        // A shake ends where it began, so it must not begin in the middle of another.
        _refusal?.Complete();
        var sign = new Sequence().Append(autocast.Transform.TweenShake(Vector3.Right * 6, RefusalSeconds, 12, 90));
        if (refusal is { } flash)
        {
            var fade = Tweens.Value(FlashAlpha, 0, FlashSeconds, alpha => flash.Color = flash.Color with { A = alpha });
            sign.Join(fade.SetEase(Ease.InQuart));
        }
        _refusal = sign.Link(this);
    }

    public void SetActive(bool active) => autocast.SetRestingScale(active ? ActiveScale : 1);

    protected override void OnCreated()
    {
        if (group_strid == "")
            return;
        autocast.OnAbilityClicked += _ => OnClickResource();
        group_conf = G.Instance.Configs.Get<ConfAbilityGroup>(group_strid);
    }
}
