using System.Diagnostics.CodeAnalysis;

namespace zem;

/// <summary>Values by name: the fields of a script object, or the variables of a function.</summary>
public sealed class DynValDict : PooledPayload
{
    public static int pool_hit;
    public static int pool_miss;
    static readonly Stack<DynValDict> pool = new();
    static long lastStamp;

    // A function's few variables are found faster by a walk over an array than by hashing; many names, such as all the
    // globals, go to the map. Both keep the order in which the names came.
    const int Linear = 8;
    ulong[] keys = [];
    DynVal[] values = [];
    int count;
    Dictionary<ulong, DynVal>? vars;

    public static int PoolCountFree => pool.Count;
    public int Count => vars?.Count ?? count;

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
        if (TryGet(key, out var old))
        {
            old.Assign(value);
            return;
        }
        value.Retain();
        Add(key.n, value);
    }

    /// <summary>Stores the content of the value, never the value object itself.</summary>
    public void SetCopy(HashedName key, DynVal value)
    {
        var clone = value.ValueClone();
        Set(key, clone);
        clone.RefMod(RefOp.TryDel);
    }

    public bool TryGet(HashedName key, [MaybeNullWhen(false)] out DynVal value)
    {
        if (vars != null)
            return vars.TryGetValue(key.n, out value);
        for (int i = 0; i < count; i++)
        {
            if (keys[i] == key.n)
            {
                value = values[i];
                return true;
            }
        }
        value = null;
        return false;
    }

    /// <summary>The value at the place where the name was found before, as long as the name is still there.</summary>
    internal DynVal? At(int place, ulong key) =>
        vars == null && (uint)place < (uint)count && keys[place] == key ? values[place] : null;

    /// <summary>Where the name is among a few names; -1 when absent or when the names are in the map.</summary>
    internal int PlaceOf(ulong key)
    {
        for (int i = 0; vars == null && i < count; i++)
        {
            if (keys[i] == key)
                return i;
        }
        return -1;
    }

    public DynVal Get(HashedName key) =>
        TryGet(key, out var value) ? value : throw new KeyNotFoundException($"The name {key} is not present");

    public void CopyFrom(DynValDict other)
    {
        if (other.vars != null)
        {
            foreach (var (key, value) in other.vars)
                Set(key, value);
            return;
        }
        for (int i = 0; i < other.count; i++)
            Set(other.keys[i], other.values[i]);
    }

    public void Clear()
    {
        if (Count == 0)
            return;
        if (vars != null)
        {
            foreach (var entry in vars)
                entry.Value.Release();
            vars.Clear();
        }
        else
        {
            for (int i = 0; i < count; i++)
                values[i].Release();

            // A function has a few variables; a loop clears them sooner than a call that clears arrays of any length.
            for (int i = 0; i < count; i++)
                values[i] = null!;
            count = 0;
        }
        Stamp = ++lastStamp;
    }

    void Add(ulong key, DynVal value)
    {
        if (vars == null && count == keys.Length)
        {
            if (count < Linear)
            {
                Array.Resize(ref keys, Math.Max(2, count * 2));
                Array.Resize(ref values, keys.Length);
            }
            else
            {
                vars = new Dictionary<ulong, DynVal>(Linear * 2);
                for (int i = 0; i < count; i++)
                    vars.Add(keys[i], values[i]);
                keys = [];
                values = [];
                count = 0;
            }
        }

        if (vars != null)
        {
            vars.Add(key, value);
            return;
        }
        keys[count] = key;
        values[count++] = value;
    }

    private protected override void ReturnToPool()
    {
        Clear();
        Put(pool, this, pool_miss);
    }
}
