/// <summary>An ordered store that names each object by a handle which is never used again.</summary>
public sealed class TempStorage<T>
{
    readonly List<(int handle, T obj)> entries = [];
    int next_handle = 1;

    public int Count => entries.Count;

    public T this[int i] => entries[i].obj;

    public int GetHandle(int i) => entries[i].handle;

    public int Add(T obj)
    {
        entries.Add((next_handle, obj));
        return next_handle++;
    }

    public bool Remove(int handle) => entries.RemoveAll(entry => entry.handle == handle) > 0;

    public void Clear() => entries.Clear();
}
