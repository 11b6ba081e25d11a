namespace Engine;

/// <summary>Game time in seconds. Inside a fixed step, <see cref="Time"/> and <see cref="Delta"/> are the step's.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall does not throw the simulation forward.</summary>
    const float LongestFrame = 1f / 3;

    static float frameDelta;
    static long fixedSteps;

    public static float TimeScale { get; set; } = 1;

    public static long Frame { get; private set; }

    public static float Time => InFixedStep ? FixedTime : (float)PreciseTime;

    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float FixedTime => (float)(fixedSteps * (double)FixedDelta);

    /// <summary>Time since start, whatever the time scale.</summary>
    public static double RealTime { get; private set; }

    public static float RealDelta { get; private set; }

    internal static double PreciseTime { get; private set; }

    static bool InFixedStep { get; set; }

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        RealTime += RealDelta;
        frameDelta = RealDelta * TimeScale;
        PreciseTime += frameDelta;
    }

    /// <summary>Enters the next fixed step if one is due, and otherwise returns to frame time.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = (fixedSteps + 1) * (double)FixedDelta <= PreciseTime + 1e-6;
        if (InFixedStep)
            fixedSteps++;
        return InFixedStep;
    }
}
