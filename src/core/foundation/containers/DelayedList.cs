using System.Diagnostics.CodeAnalysis;

/// <summary>Deliveries in order of arrival: one that is due still waits for those ahead of it.</summary>
public sealed class DelayedList<T>
{
    readonly Queue<(float deliver_time, T payload)> items = [];

    public void Add(T payload, float deliver_time) => items.Enqueue((deliver_time, payload));

    public bool TryGet(float timestamp, [MaybeNullWhen(false)] out T payload)
    {
        payload = default;
        if (!items.TryPeek(out var first) || timestamp < first.deliver_time)
            return false;

        payload = items.Dequeue().payload;
        return true;
    }
}
