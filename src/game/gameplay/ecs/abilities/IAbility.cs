using game;

namespace ecs;

/// <summary>One ability of one unit: its config, its state, its cooldown and the runner of its script.</summary>
public interface IAbility
{
    ConfAbility conf { get; }
    Entity current_script_entity { get; set; }
    EnumAbilityState state { get; set; }
    float cooldown_init_mult { get; set; }

    /// <summary>The seconds of a whole cooldown.</summary>
    float cooldown { get; }

    void SetCooldown();

    void ClearCooldown();

    /// <summary>Starts the cooldown that the ability has when its unit is made.</summary>
    void InitCooldown();

    /// <summary>The share of the cooldown that is left; 0 means ready.</summary>
    float GetCooldownFraction();

    void Reset();
}

/// <summary>An ability whose cooldown is a time left, which has to be counted down.</summary>
public interface ICooldownUpdateAbility : IAbility
{
    /// <summary>Above 0 while the ability's group has a share of the resources; it does not change the pace.</summary>
    float cooldown_mult { get; set; }

    void UpdateCooldown();

    void ReduceCooldown(float amount);
}
