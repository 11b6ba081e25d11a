namespace Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key { Space, Left, Right, Up, Down, W, A, S, D }

/// <summary>
/// The pointer and the keys as they are in this frame. The host queues what happened; each frame takes at most one
/// press or release of the pointer and of each key, so a quick click on a slow frame is still a press and a release.
/// </summary>
public static class Input
{
    static readonly Queue<Change> queued = [];
    static int keysHeld;
    static int keysChanged;
    static bool pointerChanged;

    enum Source { PointerMove, PointerButton, Key }

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved in this frame; nothing in the frame of a press.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerHeld { get; private set; }
    public static bool PointerPressed => pointerChanged && PointerHeld;
    public static bool PointerReleased => pointerChanged && !PointerHeld;

    /// <summary>Whether the pointer or any key went down in this frame.</summary>
    public static bool AnyPressed => PointerPressed || (keysHeld & keysChanged) != 0;

    public static bool IsHeld(Key key) => (keysHeld & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (keysHeld & keysChanged & Bit(key)) != 0;

    public static void QueuePointerMove(Vector2 position) => queued.Enqueue(new(Source.PointerMove, position));

    public static void QueuePointerButton(bool down) => queued.Enqueue(new(Source.PointerButton, Down: down));

    public static void QueueKey(Key key, bool down) => queued.Enqueue(new(Source.Key, Key: key, Down: down));

    internal static void ReleaseAll()
    {
        QueuePointerButton(false);
        foreach (var key in Enum.GetValues<Key>())
            QueueKey(key, false);
    }

    internal static void BeginFrame()
    {
        var from = PointerPosition;
        keysChanged = 0;
        pointerChanged = false;
        while (queued.TryPeek(out var change) && TryApply(change))
            queued.Dequeue();
        PointerDelta = PointerPressed ? Vector2.Zero : PointerPosition - from;
    }

    static bool TryApply(Change change)
    {
        if (change.Source == Source.Key)
            return TryApplyKey(change.Key, change.Down);
        if (pointerChanged)
            return false;
        if (change.Source == Source.PointerMove)
            PointerPosition = change.Position;
        else
            (pointerChanged, PointerHeld) = (PointerHeld != change.Down, change.Down);
        return true;
    }

    static bool TryApplyKey(Key key, bool down)
    {
        if (IsHeld(key) == down)
            return true;
        if ((keysChanged & Bit(key)) != 0)
            return false;
        keysChanged |= Bit(key);
        keysHeld ^= Bit(key);
        return true;
    }

    static int Bit(Key key) => 1 << (int)key;

    readonly record struct Change(Source Source, Vector2 Position = default, Key Key = default, bool Down = false);
}
