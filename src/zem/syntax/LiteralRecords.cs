namespace zem;

/// <summary>A number, boolean, string or nil.</summary>
public sealed class AST_Literal : AST_Base
{
    public new const uint STATIC_CLASS_ID = 246902930;

    public EnumLiteral type;
    public double nval;
    public string sval = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        fields.Enum(ref type);
        fields.Field(ref nval);
        fields.Field(ref sval);
    }
}

/// <summary>An object literal; its children are its pairs.</summary>
public sealed class AST_JsonObj : AST
{
    public new const uint STATIC_CLASS_ID = 31901170;

    public uint ntype;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref ntype);
    }
}

/// <summary>One field of an object literal; its child is the value.</summary>
public sealed class AST_JsonPair : AST
{
    public new const uint STATIC_CLASS_ID = 235544635;

    public uint nname;
    public string name = "";
    public uint scope_ntype;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref nname);
        fields.Field(ref name);
        fields.Field(ref scope_ntype);
    }
}

/// <summary>An array literal; its children are its items with a marker between each two.</summary>
public sealed class AST_JsonArr : AST
{
    public new const uint STATIC_CLASS_ID = 47604479;

    public uint ntype;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref ntype);
    }
}

/// <summary>The marker between two items of an array literal.</summary>
public sealed class AST_JsonArrAddItem : AST_Base
{
    public new const uint STATIC_CLASS_ID = 58382586;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
