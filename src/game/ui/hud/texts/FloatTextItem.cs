using game;

namespace TAV;

/// <summary>One floating text, which stays over its point of the world while the camera moves.</summary>
public sealed class FloatTextItem : Behaviour
{
    [Authored(Required = true)] RichLabel _text = null!;

    Rect? _rectTransform;
    Vector3 _worldPosition;
    Tweener? _rise;
    (float, float, float, Action?) _riseMade;

    public void SetText(string text) => _text.Text = text;

    /// <summary>Every kind of text looks the same.</summary>
    public void SetType(EnumFloatTextType type) { }

    public void SetPosition(Vector3 position, float offset)
    {
        _worldPosition = position + Vector3.Up * offset;
        Place();
        _text.Rect.At = Vector2.Zero;
    }

    /// <summary>The rise is made once and played again for every text that asks for the same one.</summary>
    public void DoAnimation(float height, float duration, float wait, Action callback)
    {
        var rise = (height, duration, wait, callback);
        if (_rise is { IsActive: true } && _riseMade == rise)
        {
            _rise.Restart();
            return;
        }

        _rise?.Kill();
        _riseMade = rise;
        _rise = MakeRise(_text.Rect, height, duration, wait, callback).Keep().Link(SceneObject);
    }

    protected override void OnFrame() => Place();

    // Stopped where it is, without its end.
    protected override void OnDisabled() => _rise?.Pause();

    static Sequence MakeRise(Rect label, float height, float duration, float wait, Action callback) => new Sequence()
        .Append(Tweens.Value(() => label.At, new(0, height), duration, at => label.At = at).SetEase(Ease.OutBack))
        .AppendPause(wait)
        .AppendCallback(callback);

    void Place()
    {
        _rectTransform ??= Rect.Of(SceneObject);
        _rectTransform.At = UI.Canvas.WorldToCanvasPosition(_worldPosition, CameraManager.Main).AsVector2();
    }
}
