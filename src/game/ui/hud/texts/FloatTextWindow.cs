namespace TAV;

/// <summary>The layer of short texts that pop up over points of the world, rise and vanish.</summary>
public sealed class FloatTextWindow : ParameterlessWindow
{
    [Authored(Required = true)] FloatTextItem _textTemplate = null!;
    [Authored] float _floatHeight;
    [Authored] float _floatAnimDuration;
    [Authored] float _floatWaitDuration;

    // One callback for each item, so that a text shown again costs nothing.
    readonly Dictionary<FloatTextItem, Action> _completions = [];

    public void ShowText(in ecs.FloatTextEvent textEvent)
    {
        var item = Assets.Reuse(_textTemplate);
        item.SetPosition(textEvent.worldPos, textEvent.offset);
        item.SetText(textEvent.text);
        item.DoAnimation(_floatHeight, _floatAnimDuration, _floatWaitDuration, CompletionOf(item));
    }

    public void OnTextCompleted(FloatTextItem text) => Assets.Release(text.SceneObject);

    Action CompletionOf(FloatTextItem item)
    {
        if (!_completions.TryGetValue(item, out var completed))
            _completions[item] = completed = MakeCompletion(item);
        return completed;
    }

    Action MakeCompletion(FloatTextItem item) => () => OnTextCompleted(item);

    protected override bool IsScreen => false;

    protected override void OnShowed()
    {
        // The items of an earlier pool are gone with it.
        _completions.Clear();
        var pool = ObjectPoolManager.Instance.EnsurePoolByTemplate(_textTemplate.SceneObject);
        pool.Transform.SetParent(Transform, keepWorld: false);
        pool.Transform.RestoreLocalSettingsToDefault();
        Rect.Of(pool.SceneObject).Stretch();

        // Texts that an earlier hide cut short would otherwise hang there for the rest of the level.
        foreach (var stopped in pool.SceneObject.GetAllInChildren<FloatTextItem>())
            OnTextCompleted(stopped);
    }
}
