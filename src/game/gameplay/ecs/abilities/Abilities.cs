using game;

namespace ecs;

/// <summary>A unit's abilities, and the rules for when one may start.</summary>
public struct Abilities
{
    public const int ABIL_OK = 0;
    public const int ABIL_TOGGLE = 1;
    public const int ABIL_BUSY = 2;
    public const int ABIL_NO_STAMINA = 3;
    public const int ABIL_COOLDOWN = 4;

    /// <summary>The unit does not have the ability.</summary>
    public const int ABIL_MISSING = 5;

    // A script that asks again and again for a name it got wrong is told once.
    static readonly HashSet<(string Unit, string Name)> missing_told = [];

    public HList<IAbility> items;
    public Entity entity;

    public HList<ConfAbility> GetAbilities()
    {
        var configs = new HList<ConfAbility>();
        for (var i = 0; i < items.Count; i++)
            configs.Add(items[i].conf);
        return configs;
    }

    public IAbility? GetAbility(ConfAbility? conf) => First(conf, static (ability, wanted) => ability.conf == wanted);

    public IAbility? Find(string name) => First(name, static (ability, wanted) => ability.conf.name == wanted);

    /// <summary>The config of the ability of that name, or none, which the log then tells once for the unit.</summary>
    public ConfAbility? FindAbility(string name)
    {
        if (Find(name) is { } ability)
            return ability.conf;

        var unit = entity.TryGet(out Unit built) && built.proto?.strid is { Length: > 0 } strid ? strid + " " : "";
        if (missing_told.Add((unit, name)))
        {
            var names = new List<string>();
            for (var i = 0; i < items.Count; i++)
                names.Add(items[i].conf.name);
            var known = names.Count > 0 ? "it has: " + string.Join(", ", names) : "it has none";
            Log.Warn($"The unit {unit}{entity} has no ability '{name}'; {known}");
        }

        return null;
    }

    public IAbility? GetActive() => First(EnumAbilityState.NONE, static (ability, idle) => ability.state != idle);

    public ConfAbility? GetWorkingAbility() =>
        First(0, static (ability, _) => ability is VorthaneAbility { cooldown_mult: > 0 })?.conf;

    public bool IsAbilityWorking(ConfAbility? conf) => GetAbility(conf) is not VorthaneAbility { cooldown_mult: <= 0 };

    public EnumAbilityState GetState(ConfAbility? conf) => GetAbility(conf)?.state ?? EnumAbilityState.NONE;

    public void SetState(ConfAbility? conf, EnumAbilityState state) => GetAbility(conf)?.state = state;

    public void SetActive(ConfAbility? conf, bool value) => (GetAbility(conf) as VorthaneAbility)?.enabled = value;

    public int CheckNewAbilityIntention(ConfAbility? conf, uint available_stamina)
    {
        if (GetAbility(conf) is not { } ability)
            return ABIL_MISSING;
        if (ability.GetCooldownFraction() != 0)
            return ABIL_COOLDOWN;
        if (available_stamina < ability.conf.stamina_cost)
            return ABIL_NO_STAMINA;
        if (ability.state == EnumAbilityState.NONE)
            return ABIL_OK;

        var active = GetActive()!;
        if (!active.conf.can_toggle)
            return ABIL_BUSY;
        return ability == active ? ABIL_TOGGLE : ABIL_OK;
    }

    public bool CanApplyAbility(ConfAbility? conf) =>
        CheckNewAbilityIntention(conf, entity.Get<Stamina>().current) == ABIL_OK;

    /// <summary>Asks for a start; a request made earlier in the frame stays unless it is to be replaced.</summary>
    public readonly void ApplyAbility(ConfAbility? conf, bool replace)
    {
        ref var request = ref entity.Get<ApplyAbilityEvent>();
        if (replace || request.conf is null)
            request.conf = conf;
    }

    public readonly void StopActive() => entity.Get<StopActiveAbilityEvent>();

    /// <summary>Starts the ability's cooldown and pays its stamina.</summary>
    public void SpendAbility(ConfAbility? conf)
    {
        var ability = GetAbility(conf);
        Error.Verify(ability != null, "Can't spend ability {0}: the unit does not have it", conf?.name);
        if (entity.TryGet(out AbilitiesInitCooldownMultiplier multiplier))
            ability.cooldown_init_mult = multiplier.value;
        ability.SetCooldown();
        entity.Get<Stamina>().TrySpend(ability.conf.stamina_cost);
    }

    /// <summary>Stops the script of every ability that runs or is about to, before the unit or the ability goes.</summary>
    public readonly void StopScripts()
    {
        for (var i = 0; i < items.Count; i++)
            RunScript.ForceStop(items[i].current_script_entity);
    }

    public void ResetAll()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].Reset();
    }

    public void ReduceCooldowns(float amount, bool ults_only)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is ICooldownUpdateAbility ability && !(ults_only && ability.conf.is_autocast))
                ReduceCooldown(ability, amount);
        }
    }

    public readonly void ReduceCooldown(ICooldownUpdateAbility ability, float amount) => ability.ReduceCooldown(amount);

    IAbility? First<T>(T wanted, Func<IAbility, T, bool> matches)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (matches(items[i], wanted))
                return items[i];
        }

        return null;
    }
}

/// <summary>Asks, for one frame, that its unit start an ability.</summary>
public struct ApplyAbilityEvent
{
    public ConfAbility? conf;
}

/// <summary>Asks, for one frame, that its unit stop the running ability.</summary>
public struct StopActiveAbilityEvent;
