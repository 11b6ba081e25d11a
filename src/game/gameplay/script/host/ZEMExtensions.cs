using game;
using zem;

/// <summary>Small conveniences for code that calls scripts.</summary>
public static class ZEMExtensions
{
    public static bool IsEmpty(this ConfZEM conf) => conf.fn == 0;

    /// <summary>Runs a script that must not wait. Its results stay on the value stack, for the caller to pop.</summary>
    public static void RunNodeOnce(
        this Interpreter interpreter,
        ScriptNodeWrapper script,
        DynVal? arg1 = null,
        DynVal? arg2 = null,
        DynVal? arg3 = null,
        DynVal? arg4 = null,
        DynVal? arg5 = null,
        DynVal? arg6 = null)
    {
        var node = Script.Request(script);
        foreach (var argument in (ReadOnlySpan<DynVal?>)[arg1, arg2, arg3, arg4, arg5, arg6])
        {
            if (argument != null)
                interpreter.PushValue(argument);
        }
        Error.Assert(node.run() != ZES.RUNNING);
        Script.Free(node);
    }
}
