namespace zem;

/// <summary>How many arguments a call passes, and which optional ones it leaves out.</summary>
public readonly record struct FuncArgsInfo(uint bits)
{
    public const int CountBits = 6;
    public const int MaxArgs = (1 << CountBits) - 1;
    public const int MaxOptionalArgs = 32 - CountBits;

    public int CountArgs() => (int)(bits & MaxArgs);

    /// <summary>The index counts from the function's first optional argument.</summary>
    public bool IsDefaultArgUsed(int index) => index < MaxOptionalArgs && (bits >> (CountBits + index) & 1) != 0;
}
