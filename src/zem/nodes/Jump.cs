namespace zem;

/// <summary>
/// A return or break on its way up the tree. It travels as a status, because throwing costs microseconds and
/// allocates; every node it leaves ends as if it had succeeded.
/// </summary>
static class Jump
{
    /// <summary>What a parent gets from a child that was left by a jump; no node ever stores it.</summary>
    public const ZES Status = (ZES)4;

    public static Exception? Pending;

    public static bool CatchReturn() => Catch(Interpreter.return_exception);

    public static bool CatchBreak() => Catch(Interpreter.break_exception);

    /// <summary>Sets the pending jump aside, so that clean-up code can run on its way.</summary>
    public static Exception? Suspend()
    {
        var pending = Pending;
        Pending = null;
        return pending;
    }

    /// <summary>At the root of a tree: throws what nothing caught, or takes up the suspended jump again.</summary>
    public static void ResumeAtRoot(Exception? suspended)
    {
        if (Suspend() is { } uncaught)
            throw uncaught;
        if (suspended != null)
            Pending = suspended;
    }

    static bool Catch(Exception signal)
    {
        if (Pending != signal)
            return false;
        Pending = null;
        return true;
    }
}
