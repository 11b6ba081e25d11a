namespace Engine;

/// <summary>A place in a content file.</summary>
public readonly record struct ContentLocation(string File, long Line = 1, long Column = 1)
{
    public override string ToString() => $"{File}({Line},{Column})";
}

/// <summary>A mistake in the content: where it is, what it is and what would be right.</summary>
public sealed class ContentException(ContentLocation location, string problem)
    : Exception($"{location}: error: {problem}")
{
    public ContentLocation Location => location;
    public string Problem => problem;
}
