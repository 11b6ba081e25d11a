/*
 * Finds clips by name in the sound bank's current pack and acts on their audio sources. Init must
 * run first, as it creates the bank and takes the bank's listener as the one that hears
 * everything. Most calls throw on an unknown name, while Stop only warns. Muting is separate from
 * playing: it switches the listener and leaves the sources as they are.
 */
namespace TAV;

/// <summary>Plays, stops and adjusts the named clips of the sound bank.</summary>
public static class Sound
{
    static SoundsManager _sounds = null!;
    static AudioListener _listener = null!;
    static bool _isMuted;

    public static bool IsMuted => _isMuted;

    public static void Init()
    {
        // Removes the listeners of the scenes but spares the bank's own, so a repeated Init keeps
        // it.
        foreach (var listener in Scenes.FindAll<AudioListener>())
        {
            if (listener != _listener)
                listener.RemoveNow();
        }

        // The bank is created once and reused while it is alive.
        _sounds = _sounds.OrNull() ?? Assets.CreateImmortal<SoundsManager>("Main/SoundsManager");
        _listener = _sounds.Require<AudioListener>();
        if (!GameSettings.SoundIsActive)
            Mute();
    }

    public static void Play(string name)
    {
        // A disabled clip is silently skipped, but a name that the pack lacks throws.
        if (Require(name) is { disabled: false } sound)
            sound.Source.Play();
    }

    /// <summary>Plays one of the clips whose names are this name followed by 1, 2 and so on.</summary>
    public static void PlayRandomBySuffix(string name, int variationsCount) =>
        Play($"{name}{Rng.Range(1, variationsCount + 1)}");

    public static void Stop(string name)
    {
        if (Find(name) is { } sound)
            sound.Source.Stop();
        else
            GameConsole.Warn(NotFound(name));
    }

    public static void StopAll()
    {
        foreach (var sound in _sounds.Clips)
        {
            if (sound.Source.IsPlaying)
                sound.Source.Stop();
        }
    }

    public static bool IsPlaying(string name) => Require(name).Source.IsPlaying;

    public static void SetPitch(string name, float pitch) => Require(name).Source.Pitch = pitch;

    public static void SetVolume(string name, float volume) => SetVolume(Require(name), volume);

    public static void SetVolume(SoundClip? sound, float volume) =>
        (sound ?? throw new ArgumentException("Sound not found!")).Source.Volume = volume;

    /// <summary>The volume that the bank gives the clip, whatever it has been set to since.</summary>
    public static float GetVolume(string name) => Require(name).volume;

    /// <summary>
    /// The index replaces the current one and is not added to it; names are looked up in the chosen
    /// pack from then on.
    /// </summary>
    public static void SetPack(int index) => _sounds.ChangePackBy(index);

    public static void Mute() => SetMuted(true);

    public static void Unmute() => SetMuted(false);

    static void SetMuted(bool muted)
    {
        _isMuted = muted;
        // Clips go on playing unheard, so a looping one is heard again after unmuting without a
        // new Play.
        _listener.Enabled = !muted;
    }

    static SoundClip Require(string name) => Find(name) ?? throw new ArgumentException(NotFound(name));

    /// <summary>
    /// Searches only the current pack, compares names exactly and returns the first match, so of
    /// two clips with one name the later is out of reach.
    /// </summary>
    static SoundClip? Find(string name)
    {
        var clips = _sounds.Clips;
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].name == name)
                return clips[i];
        }

        return null;
    }

    static string NotFound(string name) => $"Sound {name} not found!";
}
