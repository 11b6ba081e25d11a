using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The player's preferences: texts and integers by key, written on pause, on quit and on request.</summary>
public static partial class Prefs
{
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

    internal static void Open(string file)
    {
        (path, values, changed) = (file, [], false);
        if (!File.Exists(file))
            return;
        try
        {
            if (!Files.Try(Read, out var why))
                GameConsole.Warn($"Could not read the preferences in {file}: {why}");
        }
        catch (JsonException)
        {
            var aside = file + ".damaged";
            var moved = Files.Try(() => File.Move(file, aside, overwrite: true), out _);
            GameConsole.Warn($"The preferences in {file} are damaged" + (moved ? $" and were moved to {aside}." : "."));
        }

        void Read() => values = JsonSerializer.Deserialize(File.ReadAllText(file), Json.Default.DictionaryStringString) ?? [];
    }

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, string?>))]
    sealed partial class Json : JsonSerializerContext;
}
