using ecs;
using game;

namespace TAV.Vorthane;

// The budget of the watched giant. Panels write each group's target share; the simulation reads the actual one.
public sealed partial class ResourcesUISelectorWindow
{
    public static readonly Color _buttonInactive = new(0.5f, 0.5f, 0.5f);
    public static readonly Color _buttonTimer = new(1, 1, 1);
    public static readonly Color _buttonActive = new(0, 1, 0);

    public static uint total_resources;
    public static uint used_resources;
    public static uint actual_used_resources;
    public static Entity watchedUnit;
    public static AbilityGroupCooldownMultipliers target_ability_group_mults = new() { group_multipliers = [] };

    /// <summary>Holds the unit's own dictionary, not a copy.</summary>
    public static AbilityGroupCooldownMultipliers actual_ability_group_mults = new() { group_multipliers = [] };

    public static uint free_resources => Unspent(used_resources);

    public static uint actual_free_resources => Unspent(actual_used_resources);

    static Dictionary<uint, float> Targets => target_ability_group_mults.group_multipliers;

    static Dictionary<uint, float> Actuals => actual_ability_group_mults.group_multipliers;

    public static void SetCooldownMultiplyForGroup(ConfAbilityGroup conf, float multiply) =>
        Targets[conf.id] = multiply;

    public static float GetCooldownMultiplyForGroup(ConfAbilityGroup conf) => Targets.GetOr(conf.id, 0f);

    public static float GetActualCooldownMultiplyForGroup(ConfAbilityGroup conf) => Actuals.GetOr(conf.id, 0f);

    public static uint GetResourcesForGroup(ConfAbilityGroup conf) => PointsOf(GetCooldownMultiplyForGroup(conf));

    public static uint GetActualResourcesForGroup(ConfAbilityGroup conf) =>
        PointsOf(GetActualCooldownMultiplyForGroup(conf));

    /// <summary>The multiplier that so many points of the budget buy.</summary>
    public static float ShareOf(uint points) => total_resources > 0 ? (float)points / total_resources : 0;

    public static uint Unspent(uint points) => total_resources - Math.Min(points, total_resources);

    public static float GetTransferPeriod() => Globals.Instance.resource_transfer_period;

    public static void ApplyAbility(ConfAbility? ability)
    {
        if (watchedUnit.IsAlive && ability is not null)
            watchedUnit.Get<ApplyAbilityEvent>().conf = ability;
    }

    /// <summary>
    /// Lets go of a unit whose world has been destroyed, so that the handle does not keep that world in memory.
    /// The unit counts as dead either way, until the next watched unit is set.
    /// </summary>
    public static void ForgetEndedUnit()
    {
        if (watchedUnit.World is { IsAlive: false })
            watchedUnit = Entity.Null;
    }

    public static void CopyFromTarget()
    {
        // A dead unit's dictionary is back in the pool, and may be another unit's by now.
        if (!watchedUnit.IsAlive)
            return;
        foreach (var (group, target) in Targets)
            Actuals[group] = target;
        actual_used_resources = used_resources;
    }

    /// <summary>The watched unit's abilities in its own order; none once it is dead.</summary>
    public static IEnumerable<IAbility> WatchedAbilities()
    {
        if (!watchedUnit.TryGet(out Abilities abilities))
            yield break;
        for (var i = 0; i < abilities.items.Count; i++)
            yield return abilities.items[i];
    }

    public static IEnumerable<VorthaneAbility> WatchedAbilitiesOf(ConfAbilityGroup group) =>
        WatchedAbilities().OfType<VorthaneAbility>().Where(ability => ability.conf.group == group.id);

    static uint PointsOf(float share) => (uint)MathF.Round(share * total_resources);

    static void BindBudget(Entity unit)
    {
        watchedUnit = unit;
        var proto = unit.Get<Unit>().proto as ProtoVorthane
            ?? throw new NullReferenceException("The watched unit was not built from a ProtoVorthane.");
        total_resources = uint.CreateSaturating(proto.resourceBaseAmount);
        used_resources = 0;
        target_ability_group_mults.group_multipliers = [];
        actual_ability_group_mults = unit.Get<AbilityGroupCooldownMultipliers>();
        unit.Get<AbilitiesInitCooldownMultiplier>().value = 1;
    }

    /// <summary>Moves every group one point toward its target, and tells whether any had to move.</summary>
    static bool TransferOnePoint()
    {
        var step = 1f / total_resources;
        var moved = false;
        actual_used_resources = 0;
        foreach (var (group, target) in Targets)
        {
            var before = Actuals.GetOr(group, 0f);
            var after = Actuals[group] = Maths.MoveTowards(before, target, step);
            actual_used_resources += PointsOf(after);
            moved |= after != before;
        }

        return moved;
    }
}
