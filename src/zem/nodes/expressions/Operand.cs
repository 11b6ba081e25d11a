namespace zem;

/// <summary>
/// A variable or a constant that an operator or a loop reads itself when it runs, in place of a node that would push it
/// just before. Only operands that nothing can change between the two moments are read so.
/// </summary>
public sealed class Operand
{
    readonly DynVal? constant;
    readonly bool global;
    VariableSlot variable;

    Operand(DynVal? constant, HashedName name, bool global)
    {
        this.constant = constant;
        variable = new VariableSlot(name);
        this.global = global;
    }

    /// <summary>The operand for a literal or a variable read; none for anything else.</summary>
    public static Operand? Of(AST_Base ast) => ast switch
    {
        AST_Literal literal => new Operand(LiteralNode.Constant(literal), default, false),
        AST_Call { type: EnumCall.VAR, children.Count: 0 } read => new Operand(null, read.Name(), false),
        AST_Call { type: EnumCall.GVAR, children.Count: 0 } read => new Operand(null, read.Name(), true),
        _ => null,
    };

    /// <summary>The value as a node would have pushed it; the operator does not release it.</summary>
    public DynVal Read(Interpreter interpreter) =>
        constant ?? (global ? variable.ReadGlobal(interpreter) : variable.Read(interpreter));

    /// <summary>Pushes what the operand's own node would have: the variable itself, or a new copy of the constant.</summary>
    public void Push(Interpreter interpreter) => interpreter.PushValue(constant?.ValueClone() ?? Read(interpreter));
}
