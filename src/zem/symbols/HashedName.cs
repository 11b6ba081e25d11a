/*
 * Pairs a name's number with its text and lets strings and integers be used as names through
 * implicit conversion. A string is hashed to 28 bits but a number is taken as it is, so a name
 * made from a hash equals the one made from its text.
 */
namespace zem;

/// <summary>A script name: its number, which alone decides equality, and its text where that is known.</summary>
public readonly struct HashedName(ulong n, string s = "") : IEquatable<HashedName>
{
    public readonly ulong n = n;
    /// <summary>
    /// Null in a default instance, which runs no constructor; s turns that into an empty text.
    /// </summary>
    readonly string? text = s;

    public HashedName(string text) : this(Hash.CRC28(text), text)
    {
    }

    /// <summary>
    /// The high part fills the upper 32 bits: low 5 and high 1 give 4294967301.
    /// </summary>
    public HashedName(uint low, uint high, string text = "") : this((ulong)high << 32 | low, text)
    {
    }

    public string s => text ?? "";

    public static implicit operator HashedName(string text) => new(text);

    public static implicit operator HashedName(ulong n) => new(n);

    public static implicit operator HashedName(uint n) => new(n);

    public static bool operator ==(HashedName a, HashedName b) => a.n == b.n;

    public static bool operator !=(HashedName a, HashedName b) => a.n != b.n;

    public bool IsEqual(HashedName other) => n == other.n;

    public bool Equals(HashedName other) => n == other.n;

    public override bool Equals(object? other) => other is HashedName name && n == name.n;

    public override int GetHashCode() => n.GetHashCode();

    public override string ToString() => $"{s}:{n}";
}
