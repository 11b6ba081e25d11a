/*
 * Wraps a List of script values so that reference counts follow its contents: Add and the
 * indexer's setter retain what goes in, while RemoveAt, Clear and the setter release what goes
 * out. New takes a list from the static pool or constructs one, with a count of 0 either way. The
 * list comes back through Free, which calls ReturnToPool here.
 */
using System.Collections;

namespace zem;

/// <summary>The pooled list behind a script array; it holds one reference to each element.</summary>
public sealed class DynValList : PooledPayload, IList<DynVal>
{
    public static int pool_hit;
    public static int pool_miss;
    static readonly Stack<DynValList> pool = new();

    public readonly List<DynVal> lst = [];

    DynValList()
    {
    }

    public static int PoolCountFree => pool.Count;
    public int Count => lst.Count;
    public bool IsReadOnly => false;

    public DynVal this[int index]
    {
        get => lst[index];
        set
        {
            // The new element is retained first: the old one may be all that keeps its payload alive.
            var old = lst[index];
            value.Retain();
            lst[index] = value;
            old.Release();
        }
    }

    public static DynValList New()
    {
        if (pool.Count > 0)
            return Take(pool, ref pool_hit);
        // Counts the lists constructed so far, which Put takes as the most the pool can hold.
        pool_miss++;
        return new DynValList();
    }

    /// <summary>
    /// Free throws unless the count is 0, so this suits a list that nobody retained; a retained one
    /// goes back with its last Release.
    /// </summary>
    public static void Del(DynValList list) => list.Free();

    public void Add(DynVal value)
    {
        value.Retain();
        lst.Add(value);
    }

    public void RemoveAt(int index)
    {
        lst[index].Release();
        lst.RemoveAt(index);
    }

    public bool Remove(DynVal value)
    {
        int index = IndexOf(value);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public int IndexOf(DynVal value) => lst.IndexOf(value);

    public bool Contains(DynVal value) => lst.Contains(value);

    public void Clear()
    {
        foreach (var value in lst)
            value.Release();
        lst.Clear();
    }

    public void Insert(int index, DynVal value) => throw new NotImplementedException();

    public void CopyTo(DynVal[] array, int index) => throw new NotImplementedException();

    public IEnumerator<DynVal> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected override void ReturnToPool()
    {
        // Releases the elements before pooling, so the next New gets an empty list.
        Clear();
        Put(pool, this, pool_miss);
    }
}
