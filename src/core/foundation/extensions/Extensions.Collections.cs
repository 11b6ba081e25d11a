public static partial class Extensions
{
    /// <summary>
    /// The default is for a missing key only; a null stored under the key is returned as null.
    /// </summary>
    public static TValue GetOr<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue default_val) =>
        dict.TryGetValue(key, out var value) ? value : default_val;

    /// <summary>The largest element, or 0 for an empty array.</summary>
    public static int Max(int[] array) => array.Length == 0 ? 0 : Enumerable.Max(array);

    public static string Trace<T>(this IList<T> list)
    {
        if (list.Count == 0)
            return "<empty list>";

        string text = "";
        // The first element gets no separator: 1, null, 3 becomes "1, <null>, 3".
        for (int i = 0; i < list.Count; i++)
            text = TempStringBuffer.Concat(text, i > 0 ? ", " : null, list[i]?.ToString() ?? "<null>");
        return text;
    }

    /// <summary>
    /// Emptiness is checked here, so Trace's "&lt;empty list&gt;" never appears. With "=" the pairs
    /// read "a=1, b=2".
    /// </summary>
    public static string Trace<TKey, TValue>(this IDictionary<TKey, TValue> dict, string separator) =>
        dict.Count == 0 ? "" : dict.Select(pair => $"{pair.Key}{separator}{pair.Value}").ToList().Trace();
}
