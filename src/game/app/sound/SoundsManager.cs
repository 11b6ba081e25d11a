/// <summary>The sound bank: one audio source for each clip of each pack, and the pack that is current.</summary>
public sealed class SoundsManager : Behaviour
{
    [Authored(Required = true)] SoundContent _content = null!;
    [Authored] int _currentSoundPack;

    public IReadOnlyList<SoundClip> Clips => _content.Sounds[_currentSoundPack].Clips;

    public void ChangePackBy(int index) => _currentSoundPack = index;

    protected override void OnCreated()
    {
        foreach (var sound in _content.Sounds.SelectMany(pack => pack.Clips))
        {
            var source = sound.Source = SceneObject.Add<AudioSource>();
            source.Clip = sound.clip;
            source.Volume = sound.volume;
            source.Pitch = sound.pitch;
            source.Loop = sound.loop;
        }
    }
}

/// <summary>All packs of a sound bank.</summary>
public sealed class SoundContent : Asset
{
    [Authored] public List<SoundPack> Sounds = [];
}

/// <summary>Clips that are current together.</summary>
public sealed class SoundPack : Asset
{
    [Authored] public List<SoundClip> Clips = [];
}

/// <summary>A named clip and how it is played.</summary>
public sealed class SoundClip
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public bool disabled;

    public AudioSource Source { get; set; } = null!;
}
