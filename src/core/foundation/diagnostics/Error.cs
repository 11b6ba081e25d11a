using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>Assertions that throw in every build.</summary>
public static class Error
{
    public static void Assert([DoesNotReturnIf(false)] bool condition)
    {
        if (!condition)
            throw new Exception();
    }

    public static void Assert([DoesNotReturnIf(false)] bool condition, string msg)
    {
        if (!condition)
            throw new Exception(msg);
    }

    public static void Assert([DoesNotReturnIf(false)] bool condition, string fmt, params ReadOnlySpan<object?> args)
    {
        if (!condition)
            throw new Exception(string.Format(CultureInfo.InvariantCulture, fmt, args));
    }

    public static void Verify([DoesNotReturnIf(false)] bool condition) => Assert(condition);

    public static void Verify([DoesNotReturnIf(false)] bool condition, string msg) => Assert(condition, msg);

    public static void Verify([DoesNotReturnIf(false)] bool condition, string fmt, params ReadOnlySpan<object?> args) =>
        Assert(condition, fmt, args);
}
