using System.Runtime.CompilerServices;

namespace zem;

/// <summary>Declares, reads or writes a variable. A write changes the variable's value object in place.</summary>
public sealed class VarAccessNode(HashedName name, int mode = VarAccessNode.Read) : InstantNode
{
    public const int Read = 0;
    public const int Write = 1;
    public const int Declare = 2;
    public const int ReadGlobal = 3;
    public const int WriteGlobal = 4;

    VariableSlot variable = new(name);

    public override void init()
    {
        // A read of a local comes alone, so that its path saves no registers for the other modes' work.
        var interpreter = Interpreter.instance;
        if (mode == Read)
            interpreter.PushValue(variable.Read(interpreter));
        else
            Access(interpreter);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Access(Interpreter interpreter)
    {
        switch (mode)
        {
            case ReadGlobal:
                interpreter.PushValue(variable.ReadGlobal(interpreter));
                break;
            case Write:
                Store(interpreter.curr_mem!, interpreter.PopValue());
                break;
            case WriteGlobal:
                Store(interpreter.glob_mem, interpreter.PopValue());
                break;
            case Declare:
                var nil = DynVal.NewNil();
                interpreter.SetScopeValue(variable.Name, nil);
                nil.RefMod(RefOp.TryDel);
                break;
            default:
                throw new InvalidOperationException("Unknown mode: " + mode);
        }
    }

    void Store(DynValDict mem, DynVal value)
    {
        if (variable.Find(mem) is { } existing)
            existing.Assign(value);
        else
            mem.Set(variable.Name, value.ValueClone());
    }
}

/// <summary>
/// A variable's name, and its value object as last found, which holds until its memory is cleared. Its place among a
/// function's few variables is kept too: a call of the function puts it there again.
/// </summary>
struct VariableSlot(HashedName name)
{
    DynVal? variable;
    long stamp;
    int place = -1;

    public readonly HashedName Name => name;

    public DynVal Read(Interpreter interpreter) => Find(interpreter.curr_mem) ?? interpreter.GetScopeValue(name);

    public DynVal ReadGlobal(Interpreter interpreter) =>
        Find(interpreter.glob_mem) ?? interpreter.GetGlobalValue(name);

    public DynVal? Find(DynValDict? mem)
    {
        if (mem == null)
            return null;
        if (stamp == mem.Stamp)
            return variable;
        if (mem.At(place, name.n) is { } again)
            return again;
        place = mem.PlaceOf(name.n);
        stamp = mem.TryGet(name, out variable) ? mem.Stamp : 0;
        return variable;
    }
}

/// <summary>Adds one to a local variable.</summary>
public sealed class IncNode(HashedName name) : InstantNode
{
    public override void init()
    {
        var variable = Interpreter.instance.GetScopeValue(name);
        for (int holders = variable._refs; holders > 0; holders--)
            variable.RefMod(RefOp.PayloadDec);
        variable.SetNum(variable.num + 1);
    }
}
