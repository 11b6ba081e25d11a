namespace Engine;

/// <summary>Starts tweens of any value, and steps all that are live once a frame.</summary>
public static class Tweens
{
    internal static readonly Roster<Tweener> Live = new();

    /// <summary>The tweens not yet killed, paused and kept ones included; a sequence counts as one.</summary>
    public static int LiveCount => Live.Count;

    /// <summary>Hands <paramref name="show"/> the eased progress from 0 to 1.</summary>
    public static Tweener Progress(float duration, Action<float> show) =>
        From(static () => 0, duration, (_, progress) => show(progress));

    /// <summary>Reads a start value when the tween first moves, and hands it on with each eased progress.</summary>
    public static Tweener From<T>(Func<T> start, float duration, Action<T, float> show) =>
        new ValueTween<T>(start, duration, show);

    public static Tweener Value(float from, float to, float duration, Action<float> set) =>
        Value(() => from, to, duration, set);

    public static Tweener Value(Func<float> get, float to, float duration, Action<float> set) =>
        From(get, duration, (from, progress) => set(float.Lerp(from, to, progress)));

    public static Tweener Value(Func<Vector2> get, Vector2 to, float duration, Action<Vector2> set) =>
        From(get, duration, (from, progress) => set(Vector2.Lerp(from, to, progress)));

    public static Tweener Value(Func<Vector3> get, Vector3 to, float duration, Action<Vector3> set) =>
        From(get, duration, (from, progress) => set(Vector3.Lerp(from, to, progress)));

    internal static void Step()
    {
        foreach (var tween in Live)
            tween.Step(Clock.Delta);
    }

    sealed class ValueTween<T>(Func<T> readStart, float duration, Action<T, float> show) : Tweener(duration)
    {
        T start = default!;
        bool hasStart;

        private protected override void Show(float progress)
        {
            if (!hasStart)
                start = readStart();
            hasStart = true;
            show(start, progress);
        }
    }
}
