using System.Reactive.Disposables;

namespace Engine;

/// <summary>A value whose subscribers get it at once and then each time it changes.</summary>
public sealed class ObservableValue<T>(T initial = default!) : IObservable<T>
{
    T current = initial;

    public event Action<T>? Changed;

    public T Value
    {
        get => current;
        set
        {
            if (EqualityComparer<T>.Default.Equals(current, value))
                return;
            current = value;
            Notify();
        }
    }

    public void SetSilently(T value) => current = value;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        Changed += observer.OnNext;
        Interlocked.Increment(ref Subscriptions.live);
        observer.OnNext(current);
        return Disposable.Create(() =>
        {
            Changed -= observer.OnNext;
            Interlocked.Decrement(ref Subscriptions.live);
        });
    }

    internal void Notify() => Changed?.Invoke(current);
}

/// <summary>Ties subscriptions to the life of an object.</summary>
public static class Subscriptions
{
    internal static int live;

    /// <summary>How many subscriptions to observable values are not yet disposed.</summary>
    public static int LiveCount => live;

    public static void DisposeWith(this IDisposable subscription, Component owner) =>
        owner.SceneObject.Destroyed += _ => subscription.Dispose();
}
