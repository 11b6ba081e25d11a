namespace Engine;

/// <summary>
/// Marks a field or property that content may set and that copies carry. Its key is its name without a leading
/// underscore and with a lower-case first letter. Plain data types need no mark on their public fields.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>Whether a component that leaves this member empty is a mistake in the content.</summary>
    public bool Required { get; init; }

    /// <summary>For texts that name other content: which of <see cref="ContentReader.NameChecks"/> checks them.</summary>
    public string? Names { get; init; }
}

/// <summary>A type that reads itself from content, in a form of its own.</summary>
public interface IReadable<TSelf> where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(ContentNode node);
}

/// <summary>Content with rules of its own, asked once it has been read whole (a component: its whole template).</summary>
public interface IValidated
{
    /// <summary>What is wrong and what would be right, or nothing.</summary>
    string? Validate();
}
