/*
 * Holds the switches of a cheats window and writes them as indented JSON.
 */
using System.Text.Json;

namespace TAV;

/// <summary>The switches of a cheats window.</summary>
public sealed class CheatsWindowData
{
    /// <summary>
    /// The serializer skips fields by default, so without IncludeFields ProgressIsFrozen would be
    /// missing from the text.
    /// </summary>
    static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true, IndentSize = 4 };

    public bool ProgressIsFrozen;

    public string ToJson() => JsonSerializer.Serialize(this, Pretty);
}
