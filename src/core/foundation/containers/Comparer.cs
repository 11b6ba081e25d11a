/// <summary>Orders values by a function.</summary>
public sealed class Comparer<T>(Func<T, T, int> comparer) : IComparer<T>
{
    public int Compare(T? x, T? y) => comparer(x!, y!);
}
