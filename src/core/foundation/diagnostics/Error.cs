/*
 * Checks a condition and throws a plain Exception when it is false. Each Verify overload forwards
 * to the Assert with the same parameters, so the two names behave alike. The DoesNotReturnIf
 * attributes tell nullable analysis that the condition holds after the call, so a caller can test
 * for null here and use the value afterwards.
 */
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

    /// <summary>
    /// The message is used as it stands, so braces in it need no escaping, unlike in the overloads
    /// that format.
    /// </summary>
    public static void Assert([DoesNotReturnIf(false)] bool condition, string msg)
    {
        if (!condition)
            throw new Exception(msg);
    }

    // Generic, so that a check that holds boxes nothing.
    public static void Assert<T>([DoesNotReturnIf(false)] bool condition, string fmt, T arg)
    {
        // The invariant culture keeps messages alike under any system locale: 1.5 is not written
        // as 1,5.
        if (!condition)
            throw new Exception(string.Format(CultureInfo.InvariantCulture, fmt, arg));
    }

    public static void Assert<T1, T2>([DoesNotReturnIf(false)] bool condition, string fmt, T1 arg1, T2 arg2)
    {
        if (!condition)
            throw new Exception(string.Format(CultureInfo.InvariantCulture, fmt, arg1, arg2));
    }

    /// <summary>Any number of arguments, for "{0}", "{1}" and so on; the text is made only when the check fails.</summary>
    public static void Assert(
        [DoesNotReturnIf(false)] bool condition, string fmt, params ReadOnlySpan<object?> args)
    {
        // Calls with three or more arguments come here; value types among them are boxed at the
        // call, even when the check holds.
        if (!condition)
            throw new Exception(string.Format(CultureInfo.InvariantCulture, fmt, args));
    }

    public static void Verify([DoesNotReturnIf(false)] bool condition) => Assert(condition);

    public static void Verify([DoesNotReturnIf(false)] bool condition, string msg) => Assert(condition, msg);

    public static void Verify<T>([DoesNotReturnIf(false)] bool condition, string fmt, T arg) =>
        Assert(condition, fmt, arg);

    public static void Verify<T1, T2>([DoesNotReturnIf(false)] bool condition, string fmt, T1 arg1, T2 arg2) =>
        Assert(condition, fmt, arg1, arg2);

    public static void Verify(
        [DoesNotReturnIf(false)] bool condition, string fmt, params ReadOnlySpan<object?> args) =>
        Assert(condition, fmt, args);
}
