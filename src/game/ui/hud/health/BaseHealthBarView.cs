using game;

namespace TAV;

/// <summary>A unit's health on the screen.</summary>
public abstract class BaseHealthBarView : Behaviour
{
    [Authored] bool _isFixed;

    /// <summary>Seconds before the back part follows the front part.</summary>
    [Authored] protected float _backBarDelay;

    /// <summary>Seconds that the back part takes to get there.</summary>
    [Authored] protected float _backBarSpeed;

    /// <summary>Whether it keeps its place on the screen instead of following its unit.</summary>
    public bool IsFixed => _isFixed;

    public abstract void SetColor(EnumParty party);

    public abstract void SetPosition(Vector3 worldPosition);

    public abstract void UpdateHealth(float normalizedHealth);

    public abstract void Show();

    public abstract void Hide();

    /// <summary>Shows whether the unit is shielded from harm, where the bar has a way to show it.</summary>
    public virtual void SetShielded(bool shielded)
    {
    }
}

/// <summary>Health as two shapes: the front one jumps to it and the back one trails after, so a hit leaves a mark.</summary>
public abstract class TrailingHealthBarView<TShape> : BaseHealthBarView where TShape : VectorShape
{
    [Authored(Required = true)] TShape _instantBar = null!;
    [Authored(Required = true)] TShape _backBar = null!;

    /// <summary>Shown while the unit takes no harm.</summary>
    [Authored] SceneObject? _shield;

    Rect? _rectTransform;
    Tweener? _updateBackBar;
    float _backFrom;
    float _backTo;

    public override void SetColor(EnumParty party)
    {
        var colors = UI.GetOrCreate<HealthBarWindow>().GetColorsForParty(party)
            ?? throw new KeyNotFoundException($"The health bar window has no colours for the party {party}.");
        _instantBar.StartColor = colors.Color2;
        _instantBar.EndColor = colors.Color1;
    }

    public override void SetPosition(Vector3 worldPosition)
    {
        if (IsFixed)
            return;
        _rectTransform ??= Rect.Of(SceneObject);
        _rectTransform.At = UI.Canvas.WorldToCanvasPosition(worldPosition, CameraManager.Main).AsVector2();
    }

    public override void UpdateHealth(float normalizedHealth)
    {
        SetShare(_instantBar, Maths.Clamp01(normalizedHealth));

        // One tween for every hit: it starts again from where the back part stands.
        (_backFrom, _backTo) = (ShareOf(_backBar), normalizedHealth);
        if (_updateBackBar is { IsActive: true })
        {
            _updateBackBar.Restart();
            return;
        }

        _updateBackBar = Tweens.Progress(_backBarSpeed, ShowBackBar).SetDelay(_backBarDelay).Keep().Link(SceneObject);
    }

    public override void Show() => SceneObject.SetActive(true);

    public override void Hide() => SceneObject.SetActive(false);

    public override void SetShielded(bool shielded)
    {
        if (_shield is { } shield && shield.ActiveSelf != shielded)
            shield.SetActive(shielded);
    }

    void ShowBackBar(float progress) => SetShare(_backBar, Maths.Clamp01(float.Lerp(_backFrom, _backTo, progress)));

    /// <summary>How much of its full extent the shape has, from 0 to 1.</summary>
    protected abstract float ShareOf(TShape shape);

    protected abstract void SetShare(TShape shape, float share);
}
