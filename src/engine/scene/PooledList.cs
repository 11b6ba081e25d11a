namespace Engine;

/// <summary>A list for the main thread that goes back to its pool when disposed.</summary>
public sealed class PooledList<T> : List<T>, IDisposable
{
    static readonly Stack<PooledList<T>> free = [];

    PooledList()
    {
    }

    public static PooledList<T> Borrow() => free.TryPop(out var list) ? list : new();

    public void Dispose()
    {
        Clear();
        free.Push(this);
    }
}
