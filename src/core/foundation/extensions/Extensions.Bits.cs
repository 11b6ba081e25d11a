/// <summary>General helpers, one file for each subject.</summary>
public static partial class Extensions
{
    /// <summary>
    /// For a uint only the low five bits of the shift count are used, so bit 32 reads bit 0.
    /// </summary>
    public static bool BitIsSet(this uint self, int bit) => (self >> bit & 1) != 0;

    public static uint BitSet(this uint self, int bit, bool flag) => flag ? self | 1u << bit : self & ~(1u << bit);

    public static bool MaskIsSet(long mask, int bit) => (mask >> bit & 1) != 0;

    /// <summary>
    /// The long literal is needed: with an int, a shift by 32 or more would wrap round.
    /// </summary>
    public static void MaskSet(ref long mask, int bit, bool val) => mask = val ? mask | 1L << bit : mask & ~(1L << bit);

    public static bool ToBool(this byte val) => val != 0;

    public static byte ToByte(this bool val) => val ? (byte)1 : (byte)0;
}
