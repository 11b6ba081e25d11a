using System.Runtime.CompilerServices;

namespace zem;

/// <summary>
/// Replaces the top two values by their sum, comparison or the like. An operand that is a variable or a constant may be
/// read by the node itself: the right one alone, or both.
/// </summary>
public sealed class BinaryOpNode(EnumBinaryOp type, Operand? leftOperand = null, Operand? rightOperand = null)
    : InstantNode
{
    /// <summary>True for a comparison, whose answer an if or a loop may take as a flag in place of a pushed value.</summary>
    internal readonly bool Compares = type is EnumBinaryOp.GT or EnumBinaryOp.LT or EnumBinaryOp.GTE
        or EnumBinaryOp.LTE or EnumBinaryOp.EQ or EnumBinaryOp.NQ;

    public override void init()
    {
        var interpreter = Interpreter.instance;
        var right = rightOperand?.Read(interpreter) ?? interpreter.PopValue();
        var left = leftOperand?.Read(interpreter) ?? interpreter.PopValue();
        interpreter.PushValue(Compares ? DynVal.NewBool(Compare(left, right)) : Calculate(left, right));
    }

    /// <summary>Does a comparison's tick, and gives its answer without pushing it.</summary>
    internal bool Holds()
    {
        var interpreter = Interpreter.instance;
        var right = rightOperand?.Read(interpreter) ?? interpreter.PopValue();
        var left = leftOperand?.Read(interpreter) ?? interpreter.PopValue();
        bool holds = Compare(left, right);
        currStatus = ZES.SUCCESS;
        return holds;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    DynVal Calculate(DynVal left, DynVal right)
    {
        double a = left._num;
        double b = right._num;
        return type switch
        {
            EnumBinaryOp.ADD when left._type == DynVal.STRING || right._type == DynVal.STRING =>
                DynVal.NewStr(left._str + right._str),
            EnumBinaryOp.ADD => DynVal.NewNum(a + b),
            EnumBinaryOp.SUB => DynVal.NewNum(a - b),
            EnumBinaryOp.MUL => DynVal.NewNum(a * b),
            EnumBinaryOp.DIV => DynVal.NewNum(a / b),
            EnumBinaryOp.MOD => DynVal.NewNum(Remainder(Whole.Saturated(a), Whole.Saturated(b))),
            EnumBinaryOp.BIT_OR => DynVal.NewNum(Whole.Saturated(a) | Whole.Saturated(b)),
            EnumBinaryOp.BIT_AND => DynVal.NewNum(Whole.Saturated(a) & Whole.Saturated(b)),
            _ => throw new InvalidOperationException("Unsupported binary op:" + type),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool Compare(DynVal left, DynVal right) => type switch
    {
        EnumBinaryOp.GT => left._num > right._num,
        EnumBinaryOp.LT => left._num < right._num,
        EnumBinaryOp.GTE => left._num >= right._num,
        EnumBinaryOp.LTE => left._num <= right._num,
        EnumBinaryOp.EQ => CompareAndFree(left, right),
        EnumBinaryOp.NQ => !CompareAndFree(left, right),
        _ => throw new InvalidOperationException("Unsupported binary op:" + type),
    };

    // In 64 bits, where the lowest integer divided by -1 does not overflow.
    static double Remainder(long left, long right) => right == 0 ? left : left % right;

    static bool CompareAndFree(DynVal left, DynVal right)
    {
        bool equal = left.IsEqual(right);
        left.RefMod(RefOp.PayloadTryDel);
        right.RefMod(RefOp.PayloadTryDel);
        return equal;
    }
}

/// <summary>Negates the top value.</summary>
public sealed class UnaryOpNode(AST_UnaryOpExp node) : InstantNode
{
    public override void init()
    {
        var operand = Interpreter.instance.PopValue();
        Interpreter.instance.PushValue(node.type switch
        {
            EnumUnaryOp.NOT => DynVal.NewBool(!operand.bval),
            EnumUnaryOp.NEG => DynVal.NewNum(-operand.num),
            _ => throw new InvalidOperationException("Unsupported unary op:" + node.type),
        });
    }
}

/// <summary>
/// And, or: the right operand runs only when the left one leaves the answer open. Once both operands are made of steps
/// that finish at once, the node works out its answer within the tick that starts it.
/// </summary>
public sealed class LogicOpNode(EnumBinaryOp type) : GroupNode
{
    public override void init()
    {
        if (children.Count != 2)
            throw BadChildrenCount();
        currentPosition = 0;
        if (instant)
            execute();
    }

    public override ZES execute()
    {
        bool decisive = type switch
        {
            EnumBinaryOp.AND => false,
            EnumBinaryOp.OR => true,
            _ => throw new InvalidOperationException("Unsupported logic op:" + type),
        };

        for (; ; currentPosition++)
        {
            var status = instant ? TickSteps(children[currentPosition]) : children[currentPosition].Tick();
            if (!GoesOn(status))
                return status;

            bool operand = Interpreter.instance.PopValue().bval;
            if (operand == decisive || currentPosition == 1)
            {
                Interpreter.instance.PushValue(DynVal.NewBool(operand));
                return ZES.SUCCESS;
            }
        }
    }

    public override void deinit()
    {
        base.deinit();
        instant = children.TrueForAll(operand => operand is GroupNode group && group.AllInstant());
    }

    // The operand's group finishes as its own tick would leave it, for the defer pass to find.
    static ZES TickSteps(BehaviorTreeNode operand)
    {
        foreach (var step in ((GroupNode)operand).children.AsSpan())
            step.Tick();
        operand.currStatus = ZES.SUCCESS;
        return ZES.SUCCESS;
    }
}
