/*
 * Holds the declarations of classes and enumerations, whose members are child records. The class
 * and the enumeration describe their children before their names, while an enumeration item is a
 * leaf with no child list.
 */
namespace zem;

/// <summary>A class; its children are its fields.</summary>
public sealed class AST_ClassDecl : AST
{
    public new const uint STATIC_CLASS_ID = 168955538;

    public uint nname;
    public string name = "";
    /// <summary>
    /// Kept apart from the class's own name; AST_Util.ParentName joins it with parent.
    /// </summary>
    public uint nparent;
    public string parent = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref nname);
        fields.Field(ref name);
        fields.Field(ref nparent);
        fields.Field(ref parent);
    }
}

/// <summary>An enumeration; its children are its items.</summary>
public sealed class AST_EnumDecl : AST
{
    public new const uint STATIC_CLASS_ID = 207366473;

    public uint nname;
    public string name = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        base.Describe(ref fields);
        fields.Field(ref nname);
        fields.Field(ref name);
    }
}

/// <summary>One item of an enumeration.</summary>
public sealed class AST_EnumItem : AST_Base
{
    /// <summary>
    /// AST_Visitor has no case for this class, so code that handles an enumeration must read its
    /// items from children directly.
    /// </summary>
    public new const uint STATIC_CLASS_ID = 42971075;

    public uint nname;
    public int value;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        fields.Field(ref nname);
        fields.Field(ref value);
    }
}
