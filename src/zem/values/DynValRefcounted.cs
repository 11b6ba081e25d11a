/*
 * Counts references to pooled objects and sends an object back to its pool when the count reaches
 * 0. Take hands it out at 0, Retain and Release move the count, and TryDel at 0 calls Free, which
 * sets -1 and has the subclass clean up and call Put. At -1 both Retain and Release throw.
 */
namespace zem;

/// <summary>An object that counts the references of the script values holding it.</summary>
public interface DynValRefcounted
{
    void Retain();

    void Release(bool can_del = true);

    bool TryDel();
}

/// <summary>The counting rules shared by lists, dictionaries and function values.</summary>
public abstract class PooledPayload : DynValRefcounted
{
    /// <summary>-1 while the object sits in its pool.</summary>
    public int refs;

    public void Retain()
    {
        if (refs == -1)
            throw new InvalidOperationException("Invalid state");
        refs++;
    }

    public void Release(bool can_del = true)
    {
        if (refs <= 0)
            throw new InvalidOperationException(refs == 0 ? "Double free" : "Invalid state");
        refs--;
        // With can_del false the count may rest at 0 without a free, until a later TryDel or
        // Retain.
        if (can_del)
            TryDel();
    }

    public bool TryDel()
    {
        if (refs != 0)
            return false;
        Free();
        return true;
    }

    private protected abstract void ReturnToPool();

    private protected void Free()
    {
        if (refs != 0)
            throw new InvalidOperationException("Freeing invalid object, refs " + refs);
        // Set before the clean-up, so a Retain or Release of this object during it throws.
        refs = -1;
        ReturnToPool();
    }

    private protected static T Take<T>(Stack<T> pool, ref int hits) where T : PooledPayload
    {
        hits++;
        var payload = pool.Pop();
        if (payload.refs != -1)
            throw new InvalidOperationException("Expected to be released, refs " + payload.refs);
        payload.refs = 0;
        return payload;
    }

    private protected static void Put<T>(Stack<T> pool, T payload, int created)
    {
        pool.Push(payload);
        // If 2 objects were made, a third one in the pool means that one was pushed twice.
        if (pool.Count > created)
            throw new InvalidOperationException("Unbalanced New/Del");
    }
}
