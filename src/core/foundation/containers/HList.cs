/*
 * Stores a growing list that needs no heap allocation of its own until it outgrows 16 elements.
 * The operations branch on fallback: while it is null the elements are in storage, and from the
 * 17th Add onwards they are in fallback. The move is one way, as neither RemoveAt nor Clear sets
 * fallback back to null.
 */
using System.Collections;

/// <summary>A list that keeps its first 16 elements inside the value and moves to the heap on the 17th.</summary>
/// <remarks>It cannot be enumerated: walk it by index. Copies share their elements once those have moved.</remarks>
public struct HList<T> : IList<T>
{
    public const int CAPACITY = 16;

    Array16<T> storage;
    List<T>? fallback;

    public HList(IList<T> list) => AddRange(list);

    public int Count { get; private set; }
    public readonly bool IsFixedSize => false;
    public readonly bool IsReadOnly => false;

    public T this[int i]
    {
        get => fallback != null ? fallback[i] : storage[Checked(i)];
        set
        {
            if (fallback != null)
                fallback[i] = value;
            else
                storage[Checked(i)] = value;
        }
    }

    public void Add(T val)
    {
        if (fallback == null && Count == CAPACITY)
        {
            fallback = new List<T>(2 * CAPACITY);
            for (int i = 0; i < CAPACITY; i++)
                fallback.Add(storage[i]);
        }

        if (fallback != null)
            fallback.Add(val);
        else
            storage[Count] = val;
        Count++;
    }

    public void AddRange(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
            Add(list[i]);
    }

    public void RemoveAt(int index)
    {
        if (fallback != null)
        {
            fallback.RemoveAt(index);
        }
        else
        {
            for (int i = Checked(index); i < Count - 1; i++)
                storage[i] = storage[i + 1];
            // The vacated last slot would otherwise keep its old object reachable.
            storage[Count - 1] = default!;
        }
        Count--;
    }

    public int IndexOf(T o)
    {
        if (fallback != null)
            return fallback.IndexOf(o);

        for (int i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(storage[i], o))
                return i;
        }
        return -1;
    }

    public bool Contains(T o) => IndexOf(o) >= 0;

    public bool Remove(T o)
    {
        int index = IndexOf(o);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void Clear()
    {
        // The heap list is emptied but kept, so later adds go on using it.
        fallback?.Clear();
        storage = default;
        Count = 0;
    }

    public readonly void Insert(int pos, T o) => Unsupported();

    public readonly void CopyTo(T[] arr, int len) => Unsupported();

    public readonly IEnumerator<T> GetEnumerator() => Unsupported();

    readonly IEnumerator IEnumerable.GetEnumerator() => Unsupported();

    /// <summary>
    /// Bounds inline access by Count, not by the 16 slots: with 3 elements, index 3 throws. The
    /// cast to uint turns -1 into 4294967295, so one comparison also refuses negative indexes.
    /// </summary>
    readonly int Checked(int index) => (uint)index < (uint)Count
        ? index
        : throw new ArgumentOutOfRangeException(null, $"Index {index} is out of bounds. Total elements: {Count}");

    /// <summary>
    /// Typed as an enumerator so that it can be the body of the enumerator methods as well as the
    /// void ones; the assertion throws, so the return is not reached.
    /// </summary>
    static IEnumerator<T> Unsupported()
    {
        Error.Assert(false, "Not implemented");
        return null;
    }
}
