/*
 * Holds the root record of a module and the record that names other modules to load. An import
 * keeps ids and no child records, so the imported modules do not become part of this tree.
 */
namespace zem;

/// <summary>A module's top-level declarations and statements.</summary>
public sealed class AST_Module : AST
{
    public new const uint STATIC_CLASS_ID = 127311748;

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

/// <summary>The ids of modules to load at this point.</summary>
public sealed class AST_Import : AST_Base
{
    public new const uint STATIC_CLASS_ID = 117209009;

    public List<uint> modules = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        // Passed without ref, so a walker fills this list and cannot replace it.
        fields.Field(modules);
    }
}
