namespace Engine;

/// <summary>One layer as one animator plays it. A fade starts from what it showed, so it can be cut short.</summary>
sealed class LayerPlayer(AnimatorLayer layer, int channelCount)
{
    readonly Vector4[] offsets = new Vector4[channelCount];
    readonly Vector4[] fadingFrom = new Vector4[channelCount];
    double progress;
    float fadeLength, fadeLeft;
    long eventsRaised;

    public AnimationClip State { get; private set; } = layer.States[0];

    /// <summary>The transition that the last advance took.</summary>
    public Transition? JustTaken { get; private set; }

    /// <summary>Whether the state repeats: as its clip says, unless it was played by name.</summary>
    public bool Loops { get; private set; } = layer.States[0].Loops;

    /// <summary>How many times the state has played through.</summary>
    public double Progress => progress;

    public bool IsFading => fadeLeft > 0;

    public void Reset()
    {
        Array.Clear(offsets);
        Enter(layer.States[0], fade: 0);
    }

    /// <summary>Enters a state without a transition.</summary>
    public void Play(AnimationClip state, bool loops, float fade)
    {
        Enter(state, fade);
        Loops = loops;
    }

    /// <summary>Takes the transition that is due, if any, and plays on.</summary>
    public void Advance(float seconds, float[] values)
    {
        JustTaken = Due(values);
        if (JustTaken is not null)
            Enter(JustTaken.To, JustTaken.Fade);
        fadeLeft -= seconds;
        progress += seconds * State.Pace(values);
    }

    public void AddTo(Pose pose)
    {
        var fading = IsFading ? fadeLeft / fadeLength : 0;
        for (var i = 0; i < offsets.Length; i++)
            offsets[i] = fadingFrom[i] * fading;
        var time = (float)(Loops ? progress - Math.Floor(progress) : State.Loops ? Math.Min(progress, 1) : progress);
        foreach (var (channel, curve, phase) in State.Tracks)
            offsets[channel] += pose.Offset(channel, curve.At(time - phase)) * (1 - fading);
        pose.Add(offsets);
    }

    /// <summary>Hands out each event that playing has passed, once, however many laps a frame took.</summary>
    public bool TryTakeEvent(out ClipEvent passed)
    {
        passed = default;
        if (State.Events.Length == 0)
            return false;
        var (lap, index) = Math.DivRem(eventsRaised, State.Events.Length);
        passed = State.Events[index];
        if ((lap > 0 && !Loops) || lap + (double)passed.Time > progress)
            return false;
        eventsRaised++;
        return true;
    }

    Transition? Due(float[] values)
    {
        foreach (var transition in layer.Transitions)
        {
            if (transition.Applies(State, progress, values))
                return transition;
        }

        return null;
    }

    void Enter(AnimationClip state, float fade)
    {
        offsets.CopyTo(fadingFrom, 0);
        State = state;
        Loops = state.Loops;
        progress = eventsRaised = 0;
        fadeLeft = fadeLength = fade;
    }
}
