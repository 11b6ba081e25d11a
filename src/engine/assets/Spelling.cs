namespace Engine;

/// <summary>Helps an author who misspelt a name.</summary>
public static class Spelling
{
    const int MostListed = 12;

    /// <summary>The end of an error sentence that lists the known names, the nearest first.</summary>
    public static string Suggest(string name, IEnumerable<string> known)
    {
        var nearest = known.Distinct().OrderBy(other => Distance(name, other)).ToList();
        return nearest.Count == 0
            ? "there are none to choose from"
            : $"use one of: {string.Join(", ", nearest.Take(MostListed))}{(nearest.Count > MostListed ? ", ..." : "")}";
    }

    static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var replace = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replace, Math.Min(row[j], row[j - 1]) + 1);
            }
        }

        return row[^1];
    }
}
