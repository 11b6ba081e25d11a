namespace zem;

/// <summary>A control block over its children.</summary>
public sealed class AST_Block : AST
{
    public new const uint STATIC_CLASS_ID = 183750514;

    public EnumBlock type;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Enum(ref type);
    }
}

/// <summary>Adds one to a local variable.</summary>
public sealed class AST_Inc : AST_Base
{
    public new const uint STATIC_CLASS_ID = 192507281;

    public uint nname;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        fields.Field(ref nname);
    }
}

/// <summary>Leaves the function; its children push the results.</summary>
public sealed class AST_Return : AST
{
    public new const uint STATIC_CLASS_ID = 204244643;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}

/// <summary>Leaves the innermost loop.</summary>
public sealed class AST_Break : AST_Base
{
    public new const uint STATIC_CLASS_ID = 93587594;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}

/// <summary>Drops a result that nothing uses.</summary>
public sealed class AST_PopValue : AST_Base
{
    public new const uint STATIC_CLASS_ID = 87387238;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
