using game;
using zem;

/// <summary>Names a script as a node, a function value or a reference; the first one set counts.</summary>
public struct ScriptNodeWrapper
{
    public BehaviorTreeNode? node;
    public ConfZEM conf;
    public FuncCtx? fct;

    public static implicit operator ScriptNodeWrapper(FuncCtx? fct) => new() { fct = fct };

    public static implicit operator ScriptNodeWrapper(ConfZEM conf) => new() { conf = conf };

    public static implicit operator ScriptNodeWrapper(BehaviorTreeNode? node) => new() { node = node };

    public readonly void Retain()
    {
        if (node == null)
            fct?.Retain();
    }

    public readonly void Release()
    {
        if (node == null)
            fct?.Release();
    }
}
