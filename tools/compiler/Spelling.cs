namespace Compiler;

/// <summary>Finds what an author probably meant by a name that does not exist.</summary>
static class Spelling
{
    const int LongestList = 12;

    /// <summary>The end of an error message: the nearest known name, else all of them if they are few.</summary>
    public static string Hint(string name, IEnumerable<string> known)
    {
        var names = known.Distinct().ToList();
        var nearest = names.MinBy(candidate => Distance(name, candidate));
        if (nearest != null && Distance(name, nearest) <= Math.Max(1, name.Length / 3))
            return $"; did you mean '{nearest}'?";
        return names.Count is > 0 and <= LongestList ? $"; there are: {string.Join(", ", names)}" : "";
    }

    // Edits that turn one text into the other, ignoring case; swapping two neighbours is one edit.
    static int Distance(string from, string to)
    {
        var (a, b) = (from.ToLowerInvariant(), to.ToLowerInvariant());
        var edits = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
        {
            for (var j = 0; j <= b.Length; j++)
            {
                if (i == 0 || j == 0)
                {
                    edits[i, j] = i + j;
                    continue;
                }
                var replace = edits[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                edits[i, j] = Math.Min(replace, Math.Min(edits[i - 1, j], edits[i, j - 1]) + 1);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    edits[i, j] = Math.Min(edits[i, j], edits[i - 2, j - 2] + 1);
            }
        }
        return edits[a.Length, b.Length];
    }
}
