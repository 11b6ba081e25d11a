namespace Engine;

/// <summary>
/// Plays the clips of the animator on its object by name, for a jointed figure such as a portrait on the canvas.
/// Each layer of the controller is a track.
/// </summary>
public sealed class SkeletonPlayer : Behaviour, IValidated
{
    readonly List<Cue> queue = [];

    /// <summary>Seconds over which one animation fades into the next.</summary>
    [Authored] public float Mix { get; set; } = 0.1f;

    /// <summary>Plays an animation from its start and drops what was queued on that track.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        var clip = ClipNamed(track, name);
        queue.RemoveAll(cue => cue.Track == track);
        Require<Animator>().Layers[track].Play(clip, loop, Mix);
    }

    /// <summary>Plays an animation some seconds after the one before it has first reached its end.</summary>
    public void QueueAnimation(int track, string name, bool loop, float delay = 0) =>
        queue.Add(new(track, ClipNamed(track, name), loop, delay));

    public string AnimationOn(int track) => Require<Animator>().StateOf(track);

    public string? Validate() => Get<Animator>() is null ? "a SkeletonPlayer needs an Animator on its object" : null;

    protected internal override void OnFrame()
    {
        if (queue.Count == 0)
            return;
        var animator = Require<Animator>();
        for (var track = 0; track < animator.LayerCount; track++)
        {
            if (NextOn(track) is not { } cue || animator.Layers[track].Progress < 1)
                continue;
            cue.Delay -= animator.UsesRealTime ? Clock.RealDelta : Clock.Delta;
            if (cue.Delay > 0)
                continue;
            queue.Remove(cue);
            animator.Layers[track].Play(cue.Clip, cue.Loop, Mix);
        }
    }

    protected internal override void OnDisabled() => queue.Clear();

    Cue? NextOn(int track)
    {
        foreach (var cue in queue)
        {
            if (cue.Track == track)
                return cue;
        }

        return null;
    }

    AnimationClip ClipNamed(int track, string name) =>
        Array.Find(Require<Animator>().Controller!.Layers[track].States, state => state.Name == name)
        ?? throw new ArgumentException($"{SceneObject} has no animation '{name}' on track {track}.");

    sealed class Cue(int track, AnimationClip clip, bool loop, float delay)
    {
        public int Track => track;
        public AnimationClip Clip => clip;
        public bool Loop => loop;
        public float Delay { get; set; } = delay;
    }
}
