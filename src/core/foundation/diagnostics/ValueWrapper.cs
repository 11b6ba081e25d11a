/// <summary>A value that lives elsewhere, reached through a getter and a setter.</summary>
public sealed class ValueWrapper<T>(Func<T> get, Action<T> set)
{
    readonly Func<T> _get = get;
    readonly Action<T> _set = set;

    public T Value
    {
        get => _get();
        set => _set(value);
    }
}
