namespace Engine;

/// <summary>Keys with eased ways between them. In a loop the last key leads back to the first.</summary>
sealed class KeyCurve
{
    readonly (float Time, Vector4 Value)[] keys;
    readonly Ease ease;
    readonly bool loops;

    /// <summary>Reads a map from times to values, or a list of values that are evenly spaced.</summary>
    public KeyCurve(ContentNode node, AnimatedProperty property, Ease ease, bool loops)
    {
        this.ease = ease;
        this.loops = loops;
        var spaces = node.IsList ? Math.Max(loops ? node.Items.Count : node.Items.Count - 1, 1) : 0f;
        List<(float Time, Vector4 Value)> read = node.IsList
            ? [.. node.Items.Select((item, index) => (index / spaces, property.ReadKey(item)))]
            : [.. node.Entries.Select(key => (AnimationClip.ReadTime(key.Key), property.ReadKey(key.Value)))];
        if (read.Count == 0)
            throw node.Expected("at least one key");
        read.Sort((a, b) => a.Time.CompareTo(b.Time));
        keys = loops ? [(read[^1].Time - 1, read[^1].Value), .. read, (read[0].Time + 1, read[0].Value)] : [.. read];
    }

    public Vector4 At(float time)
    {
        if (loops)
            time -= MathF.Floor(time);
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return Vector4.Lerp(from.Value, to.Value, Easings.Evaluate(ease, (time - from.Time) / (to.Time - from.Time)));
    }
}
