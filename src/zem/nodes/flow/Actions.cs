// These classes are named as scripts spell them.
#pragma warning disable CS8981

namespace zem;

/// <summary>Waits until its parent stops it.</summary>
public sealed class suspend : LeafWithoutDefer
{
    public override ZES execute() => ZES.RUNNING;
}

/// <summary>Gives up one tick.</summary>
public sealed class @yield : LeafWithoutDefer
{
    public override ZES execute() => currStatus == ZES.RUNNING ? ZES.SUCCESS : ZES.RUNNING;
}

/// <summary>Succeeds.</summary>
public sealed class nop : LeafWithoutDefer;

/// <summary>Fails.</summary>
public sealed class fail : LeafWithoutDefer
{
    public override ZES execute() => ZES.FAILURE;
}

/// <summary>Fails when its argument is zero.</summary>
public sealed class check : LeafWithoutDefer
{
    public override ZES execute() => Interpreter.instance.PopValue().num == 0 ? ZES.FAILURE : ZES.SUCCESS;
}

/// <summary>
/// Leaves the function; the nodes before it have pushed the results, or the node pushes its one result itself when that
/// is a variable or a constant.
/// </summary>
public sealed class ReturnNode(Operand? result = null) : LeafWithoutDefer
{
    public override void init()
    {
        result?.Push(Interpreter.instance);
        Interpreter.instance.JumpReturn();
    }
}

/// <summary>Leaves the innermost while or forever loop.</summary>
public sealed class BreakNode : LeafWithoutDefer
{
    public override void init() => Interpreter.instance.JumpBreak();
}
