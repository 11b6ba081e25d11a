using game;

namespace TAV;

/// <summary>One floating text, which stays over its point of the world while the camera moves.</summary>
public sealed class FloatTextItem : Behaviour
{
    [Authored(Required = true)] RichLabel _text = null!;

    Rect? _rectTransform;
    Vector3 _worldPosition;
    Sequence? _rise;

    public void SetText(string text) => _text.Text = text;

    /// <summary>Every kind of text looks the same.</summary>
    public void SetType(EnumFloatTextType type) { }

    public void SetPosition(Vector3 position, float offset)
    {
        _worldPosition = position + Vector3.Up * offset;
        Place();
        _text.Rect.At = Vector2.Zero;
    }

    public void DoAnimation(float height, float duration, float wait, Action callback)
    {
        var label = _text.Rect;
        _rise?.Kill();
        _rise = new Sequence()
            .Append(Tweens.Value(() => label.At, new Vector2(0, height), duration, at => label.At = at).SetEase(Ease.OutBack))
            .AppendPause(wait)
            .AppendCallback(callback);
    }

    protected override void OnFrame() => Place();

    protected override void OnDisabled() => _rise?.Kill();

    void Place()
    {
        _rectTransform ??= Rect.Of(SceneObject);
        _rectTransform.At = UI.Canvas.WorldToCanvasPosition(_worldPosition, CameraManager.Main).AsVector2();
    }
}
