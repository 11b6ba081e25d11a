namespace Engine;

/// <summary>The kinds of short vibration.</summary>
public enum HapticPattern
{
    None,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Failure,
    Success,
    Warning,
}

/// <summary>A vibration that lasts, with what to do on a device that cannot shape one.</summary>
public readonly record struct ContinuousHaptic(
    float Intensity,
    float Sharpness,
    float Duration,
    HapticPattern Fallback,
    Behaviour? RoutineHost,
    bool AlsoRumble,
    int ControllerId,
    bool Threaded,
    bool FullIntensity);

/// <summary>Something that can vibrate.</summary>
public interface IHapticDevice
{
    void Play(HapticPattern pattern);

    void Play(ContinuousHaptic haptic);

    void StopContinuous();

    void StopAll();
}

/// <summary>The host's vibration device. A desktop has none.</summary>
public static class Haptics
{
    public static IHapticDevice? Device { get; set; }

    public static bool IsSupported => Device is not null;
}
