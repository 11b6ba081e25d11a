using ecs;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>A button for one ability: it shows the recharge, pops when tapped and reports the tap.</summary>
public abstract class AbilitySlot : Behaviour
{
    public Rect trs = null!;
    public Button btn = null!;
    [Authored] public Image? block;
    [Authored] public Image? meter;
    public VorthaneAbility? ability;

    [Authored] float _popStrength = 0.3f;
    [Authored] float _popDuration = 0.33f;

    Tweener _popTween = null!;

    public event Action<AbilitySlot>? OnAbilityClicked;

    public virtual bool IsInteractable => IsSwitchedOn && !(ability!.GetCooldownFraction() > 0);

    /// <summary>Whether the ability works at all: a script may switch it off, and a dead unit's abilities are off.</summary>
    public bool IsSwitchedOn => ability is { enabled: true } && Budget.watchedUnit.IsAlive;

    /// <summary>Without an ability the slot shows its empty state.</summary>
    public virtual void SetAbility(VorthaneAbility? ability)
    {
        this.ability = ability;
        Get<AbilityFace>()?.Show(ability?.conf);
        SceneObject.SetActive(true);
    }

    public virtual void OnClickAbility()
    {
        OnAbilityClicked?.Invoke(this);
        _popTween.Restart();
    }

    /// <summary>A pop ends at the scale that it first began with, so a new scale needs a new pop.</summary>
    public void SetRestingScale(float scale)
    {
        _popTween.Kill();
        Transform.LocalScale = new(scale);
        PreparePop();
    }

    protected override void OnCreated()
    {
        trs = Rect.Of(SceneObject);
        btn = Require<Button>();
        btn.Clicked += OnClickAbility;
        PreparePop();
    }

    protected override void OnFrame()
    {
        var on = IsSwitchedOn;
        btn.Interactable = IsInteractable;
        block?.SceneObject.SetActive(!on);
        meter?.SceneObject.SetActive(on);
        if (on)
            meter?.FillAmount = ability!.Charge();
    }

    void PreparePop() => _popTween = Transform
        .TweenPunchScale(new(_popStrength), _popDuration, vibrations: 1, elasticity: 1)
        .Keep()
        .Pause();
}
