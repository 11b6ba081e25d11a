using game;

namespace ecs;

/// <summary>What both kinds of ability do alike; they differ in how they keep the time.</summary>
public abstract class BaseAbility : IAbility
{
    protected BaseAbility(ConfAbility conf)
    {
        this.conf = conf;
        InitCooldown();
    }

    public ConfAbility conf { get; }
    public Entity current_script_entity { get; set; }
    public EnumAbilityState state { get; set; }
    public float cooldown_init_mult { get; set; } = 1;
    public float cooldown => conf.cooldown * cooldown_init_mult;

    protected abstract float SecondsLeft { get; set; }

    public void SetCooldown() => SecondsLeft = cooldown;

    public void ClearCooldown() => SecondsLeft = 0;

    public void InitCooldown() => SecondsLeft = cooldown * conf.cooldown_start_mult;

    public float GetCooldownFraction() => cooldown > 0 ? Maths.Clamp01(SecondsLeft / cooldown) : 0;

    public void Reset() => InitCooldown();
}

/// <summary>An ability whose cooldown ends by the clock.</summary>
public sealed class Ability(ConfAbility conf) : BaseAbility(conf)
{
    public float cooldown_end_stamp;

    protected override float SecondsLeft
    {
        get => cooldown_end_stamp - Clock.Time;
        set => cooldown_end_stamp = Clock.Time + value;
    }
}

/// <summary>An ability of the giant. An automatic one cools down by itself; the others wait to be charged.</summary>
public sealed class VorthaneAbility(ConfAbility conf) : BaseAbility(conf), ICooldownUpdateAbility
{
    public float cooldownTimeLeft;
    public bool enabled = true;

    public float cooldown_mult { get; set; }

    protected override float SecondsLeft { get => cooldownTimeLeft; set => cooldownTimeLeft = value; }

    public void UpdateCooldown()
    {
        if (conf.is_autocast)
            ReduceCooldown(Clock.Delta);
    }

    public void ReduceCooldown(float amount) => cooldownTimeLeft = MathF.Max(0, cooldownTimeLeft - amount);
}
