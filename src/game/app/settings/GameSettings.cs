/*
 * Keeps the level and buff settings, which are null until Load has run, and two player switches
 * that are mirrored in the preferences. Load must therefore come before anything that asks for
 * levels, such as the player's progress. Each toggle changes the switch in memory and stores it in
 * the same call.
 */
using game;

namespace TAV;

/// <summary>What start-up derives from the configs, and the player's sound and vibration switches.</summary>
public static class GameSettings
{
    public const string VIBRATION_KEY = "vibration_status";
    public const string SOUND_KEY = "sound_status";

    public static LevelSettings Levels { get; private set; } = null!;

    public static BuffSettings Buffs { get; private set; } = null!;

    public static bool VibrationIsActive { get; private set; } = true;

    public static bool SoundIsActive { get; private set; } = true;

    public static void Load(ConfGameLevels levels, ConfGameBuffs buffs)
    {
        Levels = new LevelSettings(levels);
        Buffs = new BuffSettings(buffs);
        LoadPlayerSettings();
    }

    public static void LoadPlayerSettings()
    {
        // If either key is absent, both are stored as on, so the reads below find a value for
        // each.
        if (!Prefs.Has(VIBRATION_KEY) || !Prefs.Has(SOUND_KEY))
        {
            Store(VIBRATION_KEY, true);
            Store(SOUND_KEY, true);
        }

        VibrationIsActive = Prefs.GetInt(VIBRATION_KEY) != 0;
        SoundIsActive = Prefs.GetInt(SOUND_KEY) != 0;
    }

    public static void VibrationToggle()
    {
        VibrationIsActive = !VibrationIsActive;
        Store(VIBRATION_KEY, VibrationIsActive);
    }

    public static void SoundToggle()
    {
        SoundIsActive = !SoundIsActive;
        Store(SOUND_KEY, SoundIsActive);
        // Sound.Init must have run by now, because muting works on the listener that it sets up.
        if (SoundIsActive)
            Sound.Unmute();
        else
            Sound.Mute();
    }

    static void Store(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);
}
