using System.Diagnostics.CodeAnalysis;

namespace zem;

/// <summary>Values by name: the fields of a script object, or the variables of a function.</summary>
public sealed class DynValDict : PooledPayload
{
    public static int pool_hit;
    public static int pool_miss;
    static readonly Stack<DynValDict> pool = new();
    static long lastStamp;

    readonly Dictionary<ulong, DynVal> vars = [];

    public static int PoolCountFree => pool.Count;
    public int Count => vars.Count;

    /// <summary>Unique to this dictionary until it is cleared; that long, a name keeps its value object.</summary>
    internal long Stamp { get; private set; } = ++lastStamp;

    public static DynValDict New()
    {
        if (pool.Count > 0)
            return Take(pool, ref pool_hit);
        pool_miss++;
        return new DynValDict();
    }

    public static void Del(DynValDict dict) => dict.Free();

    /// <summary>Stores the value under a new name; a name in use keeps its object and takes the content.</summary>
    public void Set(HashedName key, DynVal value)
    {
        if (vars.TryGetValue(key.n, out var old))
        {
            old.Assign(value);
            return;
        }
        value.Retain();
        vars.Add(key.n, value);
    }

    /// <summary>Stores the content of the value, never the value object itself.</summary>
    public void SetCopy(HashedName key, DynVal value)
    {
        var clone = value.ValueClone();
        Set(key, clone);
        clone.RefMod(RefOp.TryDel);
    }

    public bool TryGet(HashedName key, [MaybeNullWhen(false)] out DynVal value) => vars.TryGetValue(key.n, out value);

    public DynVal Get(HashedName key) => vars[key.n];

    public void CopyFrom(DynValDict other)
    {
        foreach (var (key, value) in other.vars)
            Set(key, value);
    }

    public void Clear()
    {
        if (vars.Count == 0)
            return;
        foreach (var entry in vars)
            entry.Value.Release();
        vars.Clear();
        Stamp = ++lastStamp;
    }

    private protected override void ReturnToPool()
    {
        Clear();
        Put(pool, this, pool_miss);
    }
}
