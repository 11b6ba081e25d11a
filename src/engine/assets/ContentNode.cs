using System.Globalization;

namespace Engine;

/// <summary>A value of a content file that knows where it stands: a text, a list, a map or nothing.</summary>
public sealed class ContentNode
{
    readonly object? value;

    internal ContentNode(ContentLocation location, object? value)
    {
        Location = location;
        this.value = value;
    }

    public ContentLocation Location { get; }

    public bool IsEmpty => value is null;
    public bool IsText => value is string;
    public bool IsList => value is List<ContentNode>;
    public bool IsMap => value is List<ContentEntry>;

    public string Text => value as string ?? throw Expected("a single value");

    public IReadOnlyList<ContentNode> Items => IsEmpty ? [] : value as List<ContentNode> ?? throw Expected("a list");

    public IReadOnlyList<ContentEntry> Entries =>
        IsEmpty ? [] : value as List<ContentEntry> ?? throw Expected("a map of 'key: value' pairs");

    public float Number =>
        float.TryParse(value as string, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && float.IsFinite(number)
            ? number
            : throw Expected("a number");

    public ContentNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public static ContentNode Load(string file) => Parse(File.ReadAllText(file), file);

    public static ContentNode Parse(string yaml, string file) => new YamlTree(yaml, file).Read();

    public T As<T>() => (T)ContentReader.Plain.Read(this, typeof(T))!;

    public float[] Numbers(int least, int most)
    {
        if (!IsList || Items.Count < least || Items.Count > most)
            throw Expected($"a list of {least}{(least == most ? "" : $" to {most}")} numbers");
        return [.. Items.Select(item => item.Number)];
    }

    /// <summary>Fails at the first key of a map that is not among these.</summary>
    public void AllowOnly(params string[] keys)
    {
        if (Entries.FirstOrDefault(entry => !keys.Contains(entry.Key.Text)).Key is { } stray)
            throw stray.Unknown("key", stray.Text, keys);
    }

    public ContentException Error(string problem) => new(Location, problem);

    public ContentException Expected(string what) => Error($"expected {what}, but found " + value switch
    {
        null => "nothing (a text that starts with '#' needs quotes)",
        string text => $"'{text}'",
        List<ContentNode> items => $"a list of {items.Count}",
        _ => "a map",
    });

    /// <summary>The error for a name that is not among the known ones, with the likeliest of those.</summary>
    public ContentException Unknown(string kind, string name, IEnumerable<string> known) =>
        Error($"unknown {kind} '{name}'; {Spelling.Suggest(name, known)}");
}

/// <summary>One pair of a map.</summary>
public readonly record struct ContentEntry(ContentNode Key, ContentNode Value);
