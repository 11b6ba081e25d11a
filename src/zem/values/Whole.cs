namespace zem;

/// <summary>
/// The one place that says how a script's number becomes a whole one. Inside the range of the type, every rule cuts
/// off the fraction; outside it, and for NaN, the rule depends on where the number goes:
/// <list type="bullet">
/// <item><see cref="OrLowest"/>: the int and enumeration arguments of native nodes, but for the unsigned ones below,
/// and the id and generation of an entity handle, become the lowest int, NaN too, as those bindings are fixed to
/// do.</item>
/// <item><see cref="Unsigned"/>: an argument or field that the game keeps unsigned (the id of <c>C</c>, the type of
/// <c>Script_GetExt</c>, a record's ids) keeps the bits of a negative number once it is saturated to an int, so -1 is
/// the largest id and -4e9 gives 2^31; a positive number stops at the largest unsigned int, and NaN gives 0.</item>
/// <item><see cref="Saturated"/>: everything else (casts to int, %, &amp; and |, array indices, and the int and
/// enumeration arguments and fields of immediate bindings) goes to the nearest end, and NaN gives 0.</item>
/// </list>
/// </summary>
public static class Whole
{
    public static int Saturated(double number) => (int)number;

    public static int OrLowest(double number) => Math.Abs(number) < 1L << 31 ? (int)number : int.MinValue;

    public static uint Unsigned(double number) => number < 0 ? (uint)(int)number : (uint)number;
}
