namespace Engine;

/// <summary>Plays one clip, equally loud everywhere. It keeps its own time, with a device or without.</summary>
public sealed class AudioSource : Behaviour
{
    float played;

    /// <summary>The sources on active objects, for the sound device to follow.</summary>
    public static Roster<AudioSource> All { get; } = new();

    [Authored] public AudioClip? Clip { get; set; }

    [Authored] public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>A factor on both pitch and pace.</summary>
    [Authored] public float Pitch { get; set => field = Math.Clamp(value, 0.1f, 4); } = 1;

    [Authored] public bool Loop { get; set; }

    [Authored] public bool PlayOnCreated { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How often it has been started.</summary>
    public int Starts { get; private set; }

    /// <summary>Whether it was told to stop since it last started, rather than left to ring out.</summary>
    public bool IsStopped { get; private set; } = true;

    /// <summary>Plays from the beginning. Without a clip or on an inactive object it does nothing.</summary>
    public void Play()
    {
        if (Clip is null || !Enabled || !SceneObject.IsActive)
            return;
        (IsPlaying, IsStopped) = (true, false);
        played = 0;
        Starts++;
    }

    public void Stop() => (IsPlaying, IsStopped) = (false, true);

    protected internal override void OnCreated()
    {
        if (PlayOnCreated)
            Play();
    }

    protected internal override void OnEnabled() => All.Add(this);

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;
        played += Clock.RealDelta * Pitch;
        IsPlaying = Clip is not null && (Loop || played < Clip.Seconds);
    }

    protected internal override void OnDisabled()
    {
        Stop();
        All.Remove(this);
    }
}

/// <summary>The ear: while none is enabled, sources play on unheard.</summary>
public sealed class AudioListener : Behaviour
{
    static int listening;

    public static bool IsAnyListening => listening > 0;

    protected internal override void OnEnabled() => listening++;

    protected internal override void OnDisabled() => listening--;
}
