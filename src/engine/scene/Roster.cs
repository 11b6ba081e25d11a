namespace Engine;

/// <summary>
/// A set in order of joining that may change while it is walked. Members that leave are not visited any more;
/// members that join are visited from the next walk on.
/// </summary>
public sealed class Roster<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    int walks;

    public int Count => slotOf.Count;

    public void Add(T member)
    {
        Compact();
        if (slotOf.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out var slot))
            slots[slot] = null;
    }

    /// <summary>Calls every member; an exception goes to the console and ends that call only.</summary>
    public void ForEach(Action<T> call)
    {
        foreach (var member in this)
            GameConsole.Guard(member, call);
    }

    public Walk GetEnumerator()
    {
        Compact();
        walks++;
        return new(this);
    }

    void Compact()
    {
        if (walks > 0 || slots.Count < 2 * Count + 8)
            return;
        slots.RemoveAll(static member => member is null);
        for (var slot = 0; slot < slots.Count; slot++)
            slotOf[slots[slot]!] = slot;
    }

    /// <summary>One pass over the roster.</summary>
    public struct Walk(Roster<T> roster) : IDisposable
    {
        readonly int end = roster.slots.Count;
        int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (roster.slots[next++] is not { } member)
                    continue;
                Current = member;
                return true;
            }

            return false;
        }

        public readonly void Dispose() => roster.walks--;
    }
}
