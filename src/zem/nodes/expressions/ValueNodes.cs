using System.Globalization;

namespace zem;

/// <summary>Pushes a constant.</summary>
public sealed class LiteralNode(AST_Literal node) : InstantNode
{
    public override void init()
    {
        var value = DynVal.New();
        Set(value, node);
        Interpreter.instance.PushValue(value);
    }

    /// <summary>The literal as a value outside the pool, which its reader never releases.</summary>
    public static DynVal Constant(AST_Literal node)
    {
        var value = DynVal.NewFixed();
        Set(value, node);
        return value;
    }

    static void Set(DynVal value, AST_Literal node)
    {
        switch (node.type)
        {
            case EnumLiteral.NUM:
                value.SetNum(node.nval);
                break;
            case EnumLiteral.BOOL:
                value.SetBool(node.nval == 1);
                break;
            case EnumLiteral.STR:
                value.SetStr(node.sval);
                break;
            case EnumLiteral.NIL:
                value.SetNil();
                break;
            default:
                value.RefMod(RefOp.TryDel);
                throw new InvalidOperationException("Bad literal:" + node.type);
        }
    }
}

/// <summary>Converts the top value; only casts to int and to string change it.</summary>
public sealed class TypeCastNode(AST_TypeCast node) : InstantNode
{
    public override void init()
    {
        var value = Interpreter.instance.PopValue();
        var result = value.ValueClone();
        if (node.ntype == SymbolTable._int.name.n)
            result.SetNum(Whole.Saturated(value.num));
        else if (node.ntype == SymbolTable._string.name.n && value.type != DynVal.STRING)
            result.SetStr((value.num + 0.0).ToString("G15", CultureInfo.InvariantCulture)); // -0 + 0 is 0

        Interpreter.instance.PushValue(result);
        value.RefMod(RefOp.PayloadTryDel);
    }
}

/// <summary>Pushes a new instance of a class.</summary>
public sealed class ConstructNode(HashedName ntype) : InstantNode
{
    ClassSymbol? type;

    public override void init()
    {
        type ??= Interpreter.instance.symbols.resolve(ntype) as ClassSymbol
            ?? throw new InvalidOperationException("Could not find class symbol: " + ntype);
        var creator = type.creator ?? throw new InvalidOperationException("Class doesn't have a creator: " + ntype);

        var fresh = DynVal.New();
        try
        {
            var instance = fresh;
            creator(ref instance);
            Interpreter.instance.PushValue(instance);
        }
        finally
        {
            fresh.RefMod(RefOp.TryDel);
        }
    }
}

/// <summary>Discards a result that nothing uses.</summary>
public sealed class PopValueNode : InstantNode
{
    public override void init() => Interpreter.instance.PopValueEx(RefOp.Release);
}
