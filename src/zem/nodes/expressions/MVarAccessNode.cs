namespace zem;

/// <summary>Reads, writes or refers to a field of the object on the value stack.</summary>
public sealed class MVarAccessNode(uint scope_ntype, HashedName name, int mode = MVarAccessNode.Read) : InstantNode
{
    public const int Read = 1;

    /// <summary>The object is on top of the value; for the two other writes the value is on top.</summary>
    public const int Write = 2;
    public const int WriteKeepingObject = 3;
    public const int WriteValueOnTop = 4;
    public const int ReadKeepingObject = 5;
    public const int Reference = 6;

    Symbol? cls_member;

    public override void init()
    {
        var interpreter = Interpreter.instance;
        cls_member ??= Resolve(interpreter.symbols);
        if (mode is < Read or > Reference)
            return;

        var field = cls_member as FieldSymbol ?? throw NotImplemented();
        var written = mode is WriteKeepingObject or WriteValueOnTop ? interpreter.PopRef() : null;
        var holder = mode is WriteKeepingObject or ReadKeepingObject ? interpreter.PeekValue() : interpreter.PopRef();
        if (mode == Write)
            written = interpreter.PopRef();

        // Both operands stay out of the pool while the accessor runs, however many new values it takes.
        DynVal? fresh = null;
        try
        {
            var result = holder;
            if (written != null)
            {
                (field.setter ?? throw NotImplemented())(ref result, written);
                return;
            }

            if (mode == Reference)
            {
                (field.getref ?? throw NotImplemented())(holder, out result);
            }
            else
            {
                result = fresh = DynVal.New();
                (field.getter ?? throw NotImplemented())(holder, ref result);
            }
            interpreter.PushValue(result);
        }
        finally
        {
            fresh?.RefMod(RefOp.TryDel);
            written?.RefMod(RefOp.TryDel);
            holder.RefMod(RefOp.TryDel | RefOp.PayloadTryDel);
        }
    }

    Symbol Resolve(BaseScope symbols)
    {
        if (symbols.resolve(scope_ntype) is not ClassSymbol owner)
            throw new InvalidOperationException("Class binding not found: " + scope_ntype);
        return owner.ResolveMember(name) ?? throw new InvalidOperationException("Member not found: " + name);
    }

    static InvalidOperationException NotImplemented() => new("Not implemented");
}
