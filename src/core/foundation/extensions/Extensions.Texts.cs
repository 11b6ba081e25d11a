/*
 * Helps with strings: versions, first-match replacement, shortening, unescaping, amounts and the
 * query part of URLs. Names are unescaped and then shortened, while removing a query key parses
 * the query into a collection and lets ReplaceURIQueryString build the address again. Numbers are
 * parsed with the invariant culture, so the machine's regional settings do not change the result.
 */
using System.Collections.Specialized;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Web;

public static partial class Extensions
{
    /// <summary>
    /// Naming Enumerable keeps this from calling itself.
    /// </summary>
    public static string Reverse(this string s) => string.Concat(Enumerable.Reverse(s));

    /// <summary>Parses "major.minor" or "major.minor.patch"; the numbers before a bad one are kept.</summary>
    public static bool ExtractVersion(this string? v, out int maj, out int min, out int pat)
    {
        maj = min = pat = 0;
        string[] parts = v?.Split('.') ?? [];
        return parts.Length is 2 or 3
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out maj)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out min)
            && (parts.Length == 2 || int.TryParse(parts[2], CultureInfo.InvariantCulture, out pat));
    }

    public static string ReplaceFirst(this string text, string search, string replace)
    {
        // An empty search text is found at 0, so the replacement is then put in front.
        int at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + replace + text[(at + search.Length)..];
    }

    [return: NotNullIfNotNull(nameof(str))]
    public static string? Truncate(this string? str, int max_length) =>
        string.IsNullOrEmpty(str) || str.Length <= max_length ? str : str[..max_length];

    /// <summary>Replaces each slash by the division slash, which looks alike but separates no path.</summary>
    public static string EscapeSlash(this string src) => src.Replace('/', '\u2215');

    public static string Unescape(this string str)
    {
        try
        {
            return Regex.Unescape(str);
        }
        catch (ArgumentException)
        {
            Log.Error($"Could not unescape string '{str}'");
            // A malformed escape, or null, ends here, so callers get a visible placeholder instead
            // of an exception.
            return "???";
        }
    }

    /// <summary>
    /// Unescaping comes first so that the limit counts final characters and cannot cut an escape
    /// sequence in two.
    /// </summary>
    public static string UnescapeName(this string str, int NAME_MAX_LENGTH) => str.Unescape().Truncate(NAME_MAX_LENGTH);

    /// <summary>
    /// Accepts a decimal point and an exponent, and the cast drops the fraction: "1.5e3" gives 1500
    /// and "2.9" gives 2. Malformed text or a value outside long throws.
    /// </summary>
    public static long ParseStockAmount(string amount_str) =>
        (long)decimal.Parse(amount_str, NumberStyles.Float, CultureInfo.InvariantCulture);

    [return: NotNullIfNotNull(nameof(url))]
    public static string? RemoveQueryStringByKey(string? url, string key)
    {
        if (string.IsNullOrEmpty(url))
            return url;

        // A relative address throws here.
        var uri = new Uri(url, UriKind.Absolute);
        var query = HttpUtility.ParseQueryString(uri.Query);
        query.Remove(key);
        return ReplaceURIQueryString(uri, query);
    }

    public static string ReplaceURIQueryString(Uri uri, NameValueCollection newQueryString)
    {
        // Only the collection that the parser makes writes itself URL-encoded.
        var query = HttpUtility.ParseQueryString("");
        query.Add(newQueryString);
        // The left part ends with the path, so neither the old query nor a fragment is carried
        // over.
        string address = uri.GetLeftPart(UriPartial.Path);
        return query.Count == 0 ? address : $"{address}?{query}";
    }
}
