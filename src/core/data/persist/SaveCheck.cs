using System.Globalization;

/// <summary>
/// How a persistent structure's load takes what the game never writes. A player is never locked out by their own save:
/// an entry that names what the configs lack plays no part, and a value out of range is brought into it. Either way
/// the console gets one warning line, which names the structure, what the save holds and what the game does instead.
/// </summary>
public static class SaveCheck
{
    public static void Warn(string structure, string found, string instead) =>
        Log.Warn($"The saved {structure} {found}; {instead}.");

    /// <summary>An entry that stays in the save as it is, for a later version whose configs may know it.</summary>
    public static void Unknown(string structure, string entry) =>
        Warn(structure, $"names {entry}, which the configs lack", "it is kept as it is and plays no part");

    /// <summary>The value, or the largest allowed when it is larger.</summary>
    public static uint AtMost(uint value, uint most, string structure, string field)
    {
        if (value <= most)
            return value;
        Warn(structure, $"has {field} {value}, more than {most}", $"it counts as {most}");
        return most;
    }

    /// <summary>The value within the range; one that is not a number at all counts as the least.</summary>
    public static float Within(float value, float least, float most, string structure, string field)
    {
        if (value >= least && value <= most)
            return value;
        var fixedValue = float.IsNaN(value) ? least : Math.Clamp(value, least, most);
        Warn(structure, $"has {field} {Text(value)}, outside {Text(least)} to {Text(most)}",
            $"it counts as {Text(fixedValue)}");
        return fixedValue;
    }

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
