namespace zem;

/// <summary>The base of all statements, expressions and declarations.</summary>
public class AST_Base : BaseMetaStruct
{
    public const uint STATIC_CLASS_ID = 246837896;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}

/// <summary>A record with children.</summary>
public class AST : AST_Base
{
    public new const uint STATIC_CLASS_ID = 59352479;

    public List<AST_Base> children = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    protected override void Describe(ref FieldWalker fields)
    {
        fields.Children(children);
    }
}

/// <summary>A plain grouping that makes no node of its own.</summary>
public sealed class AST_Interim : AST
{
    public new const uint STATIC_CLASS_ID = 240440595;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
