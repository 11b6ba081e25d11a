namespace TAV;

/// <summary>The layer of short texts that pop up over points of the world, rise and vanish.</summary>
public sealed class FloatTextWindow : ParameterlessWindow
{
    [Authored(Required = true)] FloatTextItem _textTemplate = null!;
    [Authored] float _floatHeight;
    [Authored] float _floatAnimDuration;
    [Authored] float _floatWaitDuration;

    public void ShowText(in ecs.FloatTextEvent textEvent)
    {
        var item = Assets.Reuse(_textTemplate);
        item.SetPosition(textEvent.worldPos, textEvent.offset);
        item.SetText(textEvent.text);
        item.DoAnimation(_floatHeight, _floatAnimDuration, _floatWaitDuration, () => OnTextCompleted(item));
    }

    public void OnTextCompleted(FloatTextItem text) => Assets.Release(text.SceneObject);

    protected override void OnShowed()
    {
        var pool = ObjectPoolManager.Instance.EnsurePoolByTemplate(_textTemplate.SceneObject);
        pool.Transform.SetParent(Transform, keepWorld: false);
        pool.Transform.RestoreLocalSettingsToDefault();
        Rect.Of(pool.SceneObject).Stretch();

        // Texts that an earlier hide cut short would otherwise hang there for the rest of the level.
        foreach (var stopped in pool.SceneObject.GetAllInChildren<FloatTextItem>())
            OnTextCompleted(stopped);
    }
}
