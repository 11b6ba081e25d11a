// These classes are named as scripts spell them.
#pragma warning disable CS8981

namespace zem;

/// <summary>Waits until its parent stops it.</summary>
public sealed class suspend : BehaviorTreeTerminalNode
{
    public override ZES execute() => ZES.RUNNING;
}

/// <summary>Gives up one tick.</summary>
public sealed class @yield : BehaviorTreeTerminalNode
{
    public override ZES execute() => currStatus == ZES.RUNNING ? ZES.SUCCESS : ZES.RUNNING;
}

/// <summary>Succeeds.</summary>
public sealed class nop : BehaviorTreeTerminalNode;

/// <summary>Fails.</summary>
public sealed class fail : BehaviorTreeTerminalNode
{
    public override ZES execute() => ZES.FAILURE;
}

/// <summary>Fails when its argument is zero.</summary>
public sealed class check : BehaviorTreeTerminalNode
{
    public override ZES execute() => Interpreter.instance.PopValue().num == 0 ? ZES.FAILURE : ZES.SUCCESS;
}

/// <summary>Leaves the function; the nodes before it have pushed the results.</summary>
public sealed class ReturnNode : BehaviorTreeTerminalNode
{
    public override void init() => Interpreter.instance.JumpReturn();
}

/// <summary>Leaves the innermost while or forever loop.</summary>
public sealed class BreakNode : BehaviorTreeTerminalNode
{
    public override void init() => Interpreter.instance.JumpBreak();
}
