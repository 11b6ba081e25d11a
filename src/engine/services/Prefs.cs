using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The player's preferences: texts and integers by key, written on pause, on quit and on request.</summary>
public static partial class Prefs
{
    /// <summary>A few short texts; a file far beyond that holds no preferences of this game.</summary>
    const int Largest = 1 << 20;

    static Dictionary<string, string?> values = [];
    static string? path;
    static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void Save()
    {
        if (!changed || path is null)
            return;
        var json = JsonSerializer.Serialize(values, Json.Default.DictionaryStringString);
        changed = !Files.Try(() => Files.WriteAtomically(path, json), out var why);
        if (changed)
            GameConsole.Warn($"Could not save the preferences to {path}: {why}");
    }

    /// <summary>
    /// Reads the preferences. A file that cannot be used, damaged, unreadable, too large or no file at all, is moved
    /// aside and the defaults hold; where it cannot be moved, nothing is written over it either.
    /// </summary>
    internal static void Open(string file)
    {
        (path, values, changed) = (file, [], false);
        try
        {
            if (Files.ReadAll(file, Largest) is { } json)
                values = JsonSerializer.Deserialize(json, Json.Default.DictionaryStringString) ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            values = [];
            var why = error is JsonException ? "they are damaged" : error.Message;
            if (Files.Try(() => why += $"; they were moved to {Files.MoveAside(file, ".damaged")}", out var stuck))
            {
                GameConsole.Warn($"The preferences in {file} cannot be read ({why}), so the defaults hold.");
                return;
            }

            path = null;
            GameConsole.Warn($"The preferences in {file} cannot be read ({why}) nor moved aside ({stuck}), so the "
                + "defaults hold and nothing is written over them.");
        }
    }

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, string?>))]
    sealed partial class Json : JsonSerializerContext;
}
