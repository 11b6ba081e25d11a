namespace game;

public static partial class Extensions
{
    public static List<T> Clone<T>(this List<T> list) => [.. list];

    /// <summary>Hands out element i, appending a new one first when i is just past the end.</summary>
    public static void AddOrReuse<T>(this List<T> list, int i, out T item) where T : new()
    {
        if (i == list.Count)
            list.Add(new T());
        item = list[i];
    }

    public static void Trim<T>(this List<T> list, int n)
    {
        if (list.Count > n)
            list.RemoveRange(n, list.Count - n);
    }
}
