namespace game;

/// <summary>Draws items in random order, each exactly once per pass.</summary>
public sealed class ShuffleBag<T>(int initCapacity)
{
    readonly Random random = new();
    readonly List<T> data = new(initCapacity);
    T? currentItem;
    int currentPosition = -1;

    public int Capacity => data.Capacity;
    public int Size => data.Count;

    /// <summary>Adds copies of an item and begins a new pass.</summary>
    public void Add(T item, int amount)
    {
        for (int i = 0; i < amount; i++)
            data.Add(item);
        currentPosition = Size - 1;
    }

    public T Next()
    {
        if (currentPosition < 1)
        {
            currentPosition = Size - 1;
            currentItem = data[0];
            return currentItem;
        }

        int drawn = random.Next(currentPosition);
        currentItem = data[drawn];
        data[drawn] = data[currentPosition];
        data[currentPosition--] = currentItem;
        return currentItem;
    }

    public void Reset()
    {
        data.Clear();
        currentPosition = -1;
    }
}
