using System.Collections;

namespace Engine;

/// <summary>Something for a routine to yield, or for a main-loop task to await.</summary>
public sealed class Wait
{
    readonly Func<bool> isOver;

    Wait(Func<bool> isOver, bool takesAFrame)
    {
        this.isOver = isOver;
        TakesAFrame = takesAFrame;
    }

    public static Wait Frame { get; } = new(static () => true, takesAFrame: true);

    internal bool IsOver => isOver();

    internal bool TakesAFrame { get; }

    /// <summary>Waits in game time, counted from now, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds)
    {
        var end = Clock.PreciseTime + seconds;
        return new(() => Clock.PreciseTime >= end, takesAFrame: true);
    }

    /// <summary>Like <see cref="Seconds"/>, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds)
    {
        var end = Clock.RealTime + seconds;
        return new(() => Clock.RealTime >= end, takesAFrame: true);
    }

    /// <summary>Asks at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(condition, takesAFrame: false);

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => Routine.AsTask(Steps()).GetAwaiter();

    IEnumerator Steps()
    {
        yield return this;
    }
}
