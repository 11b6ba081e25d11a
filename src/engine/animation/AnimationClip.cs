namespace Engine;

/// <summary>What a state plays. The times of its keys and events are shares of its length, 0 to 1.</summary>
sealed class AnimationClip
{
    readonly float length;
    readonly int? speedParameter;

    public AnimationClip(string name, ContentNode node, AnimatorController controller)
    {
        node.AllowOnly("length", "loop", "speed", "tracks", "events");
        Name = name;
        Loops = node["loop"]?.As<bool>() ?? false;
        length = node["length"]?.Number ?? 1;
        if (length < 0.01f)
            throw node["length"]!.Expected("a length of 0.01 seconds or more");
        if (node["speed"] is { } speed)
            speedParameter = controller.ParameterNamed(speed.Text, speed);
        Tracks = [.. (node["tracks"]?.Items ?? []).SelectMany(track => ReadTracks(track, controller))];
        Events = [.. (node["events"]?.Entries ?? []).Select(ClipEvent.Read).OrderBy(call => call.Time)];
    }

    public string Name { get; }

    public bool Loops { get; }

    public Track[] Tracks { get; }

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events { get; }

    /// <summary>The share of the clip that plays in a second.</summary>
    public float Pace(float[] values) => (speedParameter is { } index ? MathF.Abs(values[index]) : 1) / length;

    internal static float ReadTime(ContentNode node) =>
        node.Number is >= 0 and <= 1 ? node.Number : throw node.Expected("a share of the clip's length, 0 to 1");

    IEnumerable<Track> ReadTracks(ContentNode node, AnimatorController controller)
    {
        var ease = node["ease"]?.As<Ease>() ?? Ease.InOutSine;
        var isOptional = node["optional"]?.As<bool>() ?? false;
        foreach (var (key, keys) in node.Entries.Where(entry => entry.Key.Text is not ("on" or "ease" or "optional")))
        {
            var property = AnimatedProperty.Named(key);
            var curve = new KeyCurve(keys, property, ease, Loops);
            foreach (var (path, phase) in ReadTargets(node["on"]))
                yield return new(controller.IndexOf(new(path, property, isOptional)), curve, phase);
        }
    }

    IEnumerable<(string Path, float Phase)> ReadTargets(ContentNode? node) => node switch
    {
        null => [("", 0)],
        { IsText: true } => [(node.Text, 0)],
        { IsList: true } => node.Items.Select(item => (item.Text, 0f)),
        _ => node.Entries.Select(entry => (entry.Key.Text, ReadTime(entry.Value))),
    };
}

/// <summary>A curve on one channel, running late by its phase.</summary>
readonly record struct Track(int Channel, KeyCurve Curve, float Phase);

/// <summary>A call of a method by name, with a text or without.</summary>
readonly record struct ClipEvent(float Time, string Method, string Argument)
{
    public static ClipEvent Read(ContentEntry entry)
    {
        var words = entry.Value.Text.Split(' ', 2);
        return new(AnimationClip.ReadTime(entry.Key), words[0], words.Length > 1 ? words[1] : "");
    }
}
