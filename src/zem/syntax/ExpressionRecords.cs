/*
 * Holds the data of calls, casts, instance creation and operators, with the operands or arguments
 * as children. Each Describe first lets the base class hand over the children and then passes its
 * own fields by reference, so a walker can write them as well as read them. The order of these
 * calls is the order in which a walker meets the fields.
 */
namespace zem;

/// <summary>A variable access, or a call whose children are its arguments.</summary>
public sealed class AST_Call : AST
{
    public new const uint STATIC_CLASS_ID = 42771415;

    /// <summary>
    /// A new record holds 0 here, which is no EnumCall member, so the kind must be set before use.
    /// </summary>
    public EnumCall type;
    public uint nname1;
    /// <summary>
    /// When this is 0, AST_Util.FuncId puts scope_ntype in its place, which identifies a method
    /// under its class.
    /// </summary>
    public uint nname2;
    public string name = "";
    public uint cargs_bits;
    public uint scope_ntype;
    public uint line_num;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Enum(ref type);
        fields.Field(ref nname1);
        fields.Field(ref nname2);
        fields.Field(ref name);
        fields.Field(ref cargs_bits);
        fields.Field(ref scope_ntype);
        fields.Field(ref line_num);
    }
}

/// <summary>The cast of its child.</summary>
public sealed class AST_TypeCast : AST
{
    public new const uint STATIC_CLASS_ID = 234453676;

    public uint ntype;
    public string type = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref ntype);
        fields.Field(ref type);
    }
}

/// <summary>A new instance of a class.</summary>
public sealed class AST_New : AST
{
    public new const uint STATIC_CLASS_ID = 119043746;

    /// <summary>
    /// AST_Util.Name joins this id with the text in type to name the class.
    /// </summary>
    public uint ntype;
    public string type = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref ntype);
        fields.Field(ref type);
    }
}

/// <summary>An operator over one child.</summary>
public sealed class AST_UnaryOpExp : AST
{
    public new const uint STATIC_CLASS_ID = 224392343;

    /// <summary>
    /// Starts as 0, which is neither NEG (1) nor NOT (2).
    /// </summary>
    public EnumUnaryOp type;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Enum(ref type);
    }
}

/// <summary>An operator over two children.</summary>
public sealed class AST_BinaryOpExp : AST
{
    public new const uint STATIC_CLASS_ID = 78094287;

    /// <summary>
    /// The operators start at 1, so an unset record has no valid operator.
    /// </summary>
    public EnumBinaryOp type;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Enum(ref type);
    }
}
