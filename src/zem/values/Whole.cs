namespace zem;

/// <summary>
/// The one place that says how a script's number becomes a whole one. Inside the range of the type, every rule cuts
/// off the fraction. Outside it, and for NaN, two rules hold: the arguments of native nodes that are ints or enumeration
/// items, and the id and generation of an entity handle, become the lowest int, as those bindings are fixed to do;
/// everything else (casts to int, %, &amp; and |, array indices, and the arguments and fields of immediate bindings)
/// saturates, and NaN gives 0. An unsigned id keeps the bits of a negative number, so -1 is the largest id.
/// </summary>
public static class Whole
{
    public static int Saturated(double number) => (int)number;

    public static int OrLowest(double number) => Math.Abs(number) < 1L << 31 ? (int)number : int.MinValue;

    public static uint Unsigned(double number) => number < 0 ? (uint)(int)number : (uint)number;
}
