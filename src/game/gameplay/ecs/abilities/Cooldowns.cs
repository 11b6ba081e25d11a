namespace ecs;

/// <summary>Marks the player's giant.</summary>
public struct VorthaneComponent;

/// <summary>Scales the cooldown of each ability that its unit spends from now on.</summary>
public struct AbilitiesInitCooldownMultiplier
{
    public float value;
}

/// <summary>The share of each ability group, by group id; the resource panel writes into the same dictionary.</summary>
public struct AbilityGroupCooldownMultipliers : IAutoReset<AbilityGroupCooldownMultipliers>
{
    public Dictionary<uint, float> group_multipliers;

    public readonly void AutoReset(ref AbilityGroupCooldownMultipliers component) =>
        (component.group_multipliers ??= []).Clear();
}

/// <summary>Counts down the cooldowns that do not follow the clock.</summary>
public sealed class AbilityCooldownUpdateSystem : IRunSystem
{
    readonly Filter<Abilities> owners = null!;

    public void Run()
    {
        foreach (var owner in owners)
        {
            ref var items = ref owner.Get<Abilities>().items;
            for (var i = 0; i < items.Count; i++)
                (items[i] as ICooldownUpdateAbility)?.UpdateCooldown();
        }
    }
}

/// <summary>Tells each of the giant's abilities the share of its group.</summary>
public sealed class AbilityCooldownMultiplySystem : IRunSystem
{
    readonly Filter<Abilities, AbilityGroupCooldownMultipliers, VorthaneComponent>.Exclude<DisabledTag> giants = null!;

    public void Run()
    {
        foreach (var giant in giants)
        {
            var shares = giant.Get<AbilityGroupCooldownMultipliers>().group_multipliers;
            ref var items = ref giant.Get<Abilities>().items;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is VorthaneAbility ability && shares.TryGetValue(ability.conf.group, out var share))
                    ability.cooldown_mult = share;
            }
        }
    }
}
