using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

/// <summary>Two slots kept inside the value.</summary>
public struct Array2<T>
{
    public T v0, v1;

    [UnscopedRef]
    public ref T this[int i] => ref InlineSlots.At(ref v0, 2, i);
}

/// <summary>Three slots kept inside the value.</summary>
public struct Array3<T>
{
    public T v0, v1, v2;

    [UnscopedRef]
    public ref T this[int i] => ref InlineSlots.At(ref v0, 3, i);
}

/// <summary>Four slots kept inside the value.</summary>
public struct Array4<T>
{
    public T v0, v1, v2, v3;

    [UnscopedRef]
    public ref T this[int i] => ref InlineSlots.At(ref v0, 4, i);
}

/// <summary>Eight slots kept inside the value.</summary>
public struct Array8<T>
{
    public T v0, v1, v2, v3, v4, v5, v6, v7;

    [UnscopedRef]
    public ref T this[int i] => ref InlineSlots.At(ref v0, 8, i);
}

/// <summary>Sixteen slots kept inside the value.</summary>
public struct Array16<T>
{
    public T v0, v1, v2, v3, v4, v5, v6, v7, v8, v9, v10, v11, v12, v13, v14, v15;

    [UnscopedRef]
    public ref T this[int i] => ref InlineSlots.At(ref v0, 16, i);
}

/// <summary>Addresses a run of fields of one type by index.</summary>
static class InlineSlots
{
    public static ref T At<T>(ref T first, int size, int index)
    {
        if ((uint)index >= (uint)size)
            Error.Verify(false, "Too large idx {0}", index);
        return ref MemoryMarshal.CreateSpan(ref first, size)[index];
    }
}
