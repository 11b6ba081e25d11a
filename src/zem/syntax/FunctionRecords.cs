namespace zem;

/// <summary>A function (nname1) of a module (nname2); its children are the parameter list and the body.</summary>
public class AST_FuncDecl : AST
{
    public new const uint STATIC_CLASS_ID = 19638951;

    public uint ntype;
    public string type = "";
    public uint nname1;
    public uint nname2;
    public string name = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref ntype);
        fields.Field(ref type);
        fields.Field(ref nname1);
        fields.Field(ref nname2);
        fields.Field(ref name);
    }
}

/// <summary>A function written as an expression, with the variables it captures.</summary>
public sealed class AST_LambdaDecl : AST_FuncDecl
{
    public new const uint STATIC_CLASS_ID = 44443142;

    public List<AST_UseParam> useparams = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(useparams);
    }
}

/// <summary>One captured variable.</summary>
public sealed class AST_UseParam : BaseMetaStruct
{
    public const uint STATIC_CLASS_ID = 121447213;

    public uint nname;
    public string name = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        fields.Field(ref nname);
        fields.Field(ref name);
    }
}

/// <summary>A variable, field or parameter; a parameter's child is its default value.</summary>
public sealed class AST_VarDecl : AST
{
    public new const uint STATIC_CLASS_ID = 232512499;

    public uint nname;
    public string name = "";
    public uint ntype;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref nname);
        fields.Field(ref name);
        fields.Field(ref ntype);
    }
}
