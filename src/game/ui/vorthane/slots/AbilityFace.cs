using game;

namespace TAV.Vorthane;

/// <summary>An ability's picture, which is the sprite "Abilities/" plus its name, and its mark of readiness.</summary>
public sealed class AbilityFace : Component
{
    [Authored(Required = true)] Image icon = null!;
    [Authored] SceneObject? ready = null;

    ConfAbility? shown;

    public void Show(ConfAbility? conf)
    {
        if (conf != shown)
            icon.Sprite = conf is null ? null : Resources.Load<Sprite>($"Abilities/{conf.name}");
        icon.Enabled = conf is not null && icon.Sprite is not null;
        shown = conf;
    }

    public void SetReady(bool value) => ready?.SetActive(value);
}
