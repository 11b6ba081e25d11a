using Raylib_cs;

namespace Desktop;

/// <summary>What the device holds for one audio source. Disposing of it silences it.</summary>
abstract class Playback(AudioClip clip) : IDisposable
{
    int starts;

    public AudioClip Clip => clip;

    public void Follow(AudioSource source)
    {
        if (starts != source.Starts)
            Start(source);
        starts = source.Starts;
        Adjust(source);
    }

    public abstract void Dispose();

    protected abstract void Start(AudioSource source);

    protected abstract void Adjust(AudioSource source);
}

/// <summary>A clip that is started again lets its last run ring out, as cutting it off would click.</summary>
sealed class OneShotPlayback(AudioClip clip) : Playback(clip)
{
    const int MostAtOnce = 4;

    readonly List<Raylib_cs.Sound> voices = [];

    public override void Dispose() => voices.ForEach(Raylib.UnloadSound);

    protected override void Start(AudioSource source)
    {
        var free = voices.FindIndex(static voice => !Raylib.IsSoundPlaying(voice));
        if (free < 0)
        {
            if (voices.Count == MostAtOnce)
                return;
            free = voices.Count;
            voices.Add(Raylib.LoadSound(Clip.File));
        }

        Adjust(source);
        Raylib.PlaySound(voices[free]);
    }

    protected override void Adjust(AudioSource source)
    {
        foreach (var voice in voices)
        {
            Raylib.SetSoundVolume(voice, source.Volume);
            Raylib.SetSoundPitch(voice, source.Pitch);
        }
    }
}

/// <summary>A looping clip is streamed, which leaves no gap between its laps.</summary>
sealed class LoopPlayback(AudioClip clip) : Playback(clip)
{
    readonly Music stream = Raylib.LoadMusicStream(clip.File);

    public override void Dispose() => Raylib.UnloadMusicStream(stream);

    protected override void Start(AudioSource source)
    {
        Raylib.StopMusicStream(stream);
        Raylib.PlayMusicStream(stream);
    }

    protected override void Adjust(AudioSource source)
    {
        Raylib.SetMusicVolume(stream, source.Volume);
        Raylib.SetMusicPitch(stream, source.Pitch);
        Raylib.UpdateMusicStream(stream);
    }
}
