/*
 * Sends haptic patterns to the device through one gate, the Device property. That property is null
 * when the player's switch is off or haptics are unsupported, and every call then does nothing, so
 * callers need no check of their own.
 */
namespace TAV;

/// <summary>Vibrates the device, if it can and the player has not switched that off.</summary>
public static class Vibration
{
    /// <summary>
    /// Evaluated anew for each call, so a change of the player's switch counts from the next
    /// vibration on.
    /// </summary>
    public static bool VibrationOn => GameSettings.VibrationIsActive && Haptics.IsSupported;

    static IHapticDevice? Device => VibrationOn ? Haptics.Device : null;

    public static void VibrateLight() => Device?.Play(HapticPattern.LightImpact);

    public static void VibrateMedium() => Device?.Play(HapticPattern.MediumImpact);

    public static void VibrateHeavy() => Device?.Play(HapticPattern.HeavyImpact);

    public static void VibrateFailure() => Device?.Play(HapticPattern.Failure);

    public static void VibrateSuccess() => Device?.Play(HapticPattern.Success);

    public static void VibrateWarning() => Device?.Play(HapticPattern.Warning);

    /// <summary>
    /// The arguments are passed on unchecked, and without a device the haptic object is not even
    /// built.
    /// </summary>
    public static void VibrateCustom(
        float intensity,
        float sharpness,
        float duration,
        HapticPattern fallback = HapticPattern.None,
        Behaviour? routineHost = null,
        bool alsoRumble = false,
        int controllerID = -1,
        bool threaded = false,
        bool fullIntensity = true) =>
        Device?.Play(new ContinuousHaptic(
            intensity, sharpness, duration, fallback, routineHost, alsoRumble, controllerID, threaded, fullIntensity));

    public static void StopAllHaptics() => Device?.StopAll();

    public static void StopContinuousHaptic() => Device?.StopContinuous();
}
