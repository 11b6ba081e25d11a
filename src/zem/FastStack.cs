using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace zem;

/// <summary>A stack over a fixed array; it holds one element fewer than its capacity.</summary>
public sealed class FastStack<T>(int capacity)
{
    readonly T[] storage = new T[capacity];
    int head_idx;

    public int Count => head_idx;

    /// <summary>The slot, whether or not it is in use.</summary>
    public T this[int index] => storage[index];

    /// <summary>The elements in use, bottom first.</summary>
    internal Span<T> Elements => storage.AsSpan(0, head_idx);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Push(T item)
    {
        if (head_idx + 1 >= storage.Length)
            throw OutOfBounds(head_idx);

        // The bounds were just checked; indexing would add a run-time check of the element's class.
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(storage), head_idx++) = item;
        return item;
    }

    public T Peek() => storage[head_idx - 1];

    public T? PeekOrDefault() => head_idx == 0 ? default : storage[head_idx - 1];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Pop()
    {
        var item = PopFast();
        storage[head_idx] = default!;
        return item;
    }

    /// <summary>Pops without clearing the slot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T PopFast()
    {
        var item = Peek();
        head_idx--;
        return item;
    }

    public void DecFast() => PopFast();

    public bool TryGetAt(int index, [MaybeNullWhen(false)] out T item)
    {
        bool inside = index >= 0 && index < storage.Length;
        item = inside ? storage[index] : default;
        return inside;
    }

    public void RemoveAtFast(int index)
    {
        DecFast();
        if (index != head_idx)
            Array.Copy(storage, index + 1, storage, index, storage.Length - index - 1);
    }

    public void MoveTo(int src, int dst)
    {
        var item = storage[src];
        if (src < dst)
            Array.Copy(storage, src + 1, storage, src, dst - src);
        else
            Array.Copy(storage, dst, storage, dst + 1, src - dst);
        storage[dst] = item;
    }

    public void Clear() => Truncate(0);

    /// <summary>Removes all but the lowest elements.</summary>
    public void Truncate(int count)
    {
        head_idx = Math.Min(head_idx, count);
        Array.Clear(storage, head_idx, storage.Length - head_idx);
    }

    IndexOutOfRangeException OutOfBounds(int index) => new($"Out of bounds index: {index} ({storage.Length})");
}
