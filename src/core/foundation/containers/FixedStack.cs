/// <summary>A stack of at most 16 elements kept inside the value; a refused operation leaves it as it was.</summary>
public struct FixedStack<T>
{
    public const int CAPACITY = 16;

    Array16<T> slots;

    public int Count { get; private set; }

    /// <summary>Any of the 16 slots, whether in use or not.</summary>
    public T this[int i]
    {
        get => slots[Checked(i)];
        set => slots[Checked(i)] = value;
    }

    public readonly bool IsFull() => Count == CAPACITY;

    public T Current() => this[Count - 1];

    public void Push(T v)
    {
        this[Count] = v;
        Count++;
    }

    public T Pop()
    {
        T top = Current();
        Count--;
        return top;
    }

    /// <summary>Takes the element at the bottom.</summary>
    public T Shift()
    {
        int last = Checked(Count - 1);
        T bottom = slots[0];
        for (int i = 0; i < last; i++)
            slots[i] = slots[i + 1];
        Count--;
        return bottom;
    }

    public void Clear() => Count = 0;

    static int Checked(int index)
    {
        if ((uint)index >= CAPACITY)
            Error.Verify(false, "Out of range idx {0}", index);
        return index;
    }
}
