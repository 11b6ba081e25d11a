namespace Engine;

/// <summary>
/// A change over game time. It plays from the moment it is made, reads its start value when it first moves,
/// and is killed when it ends unless it is kept.
/// </summary>
public abstract class Tweener
{
    public const int Forever = -1;

    readonly List<Destroyable> links = [];
    Action? onComplete;
    Action? onKill;
    Ease ease;
    float delay;
    int loops = 1;
    int loopsDone;
    double elapsed;
    bool kept;
    bool paused;
    bool killed;

    private protected Tweener(float duration)
    {
        Duration = duration > 0 ? duration : 0;
        Tweens.Live.Add(this);
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once it has been killed, by its end, by <see cref="Kill"/> or with a linked object.</summary>
    public bool IsActive => !killed && !IsOrphaned;

    public bool IsPlaying => IsActive && !HasEnded && (Parent?.IsPlaying ?? !paused);

    /// <summary>The sequence that it is a step of, which alone decides when it plays.</summary>
    internal Sequence? Parent { get; set; }

    internal float TotalTime => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    internal bool HasMoved { get; private set; }

    internal bool HasEnded { get; private set; }

    internal virtual bool IsOrphaned => links.Exists(static link => link.IsDestroyed);

    private protected virtual Ease DefaultEase => Ease.OutQuad;

    public Tweener SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tweener SetDelay(float seconds)
    {
        delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays it from its start this many times, or <see cref="Forever"/>.</summary>
    public Tweener SetLoops(int count)
    {
        loops = count < 0 ? Forever : Math.Max(1, count);
        return this;
    }

    /// <summary>Kills it when this object or component is destroyed. It may have several links.</summary>
    public Tweener Link(Destroyable owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        links.Add(owner);
        return this;
    }

    /// <summary>Keeps it active after its end, so that it can be restarted.</summary>
    public Tweener Keep()
    {
        kept = true;
        return this;
    }

    public Tweener OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>The callback runs once, however the tween comes to be killed.</summary>
    public Tweener OnKill(Action callback)
    {
        onKill += callback;
        return this;
    }

    public Tweener Pause()
    {
        paused = true;
        return this;
    }

    public Tweener Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Goes back to the start values that it first read, and plays.</summary>
    public void Restart()
    {
        if (!IsActive || Parent is not null)
            return;
        Rewind();
        paused = false;
    }

    /// <summary>Jumps to the end, callbacks included. An endless tween is left as it is.</summary>
    public void Complete()
    {
        if (IsActive && !HasEnded && Parent is null && loops != Forever)
            Advance(float.PositiveInfinity);
    }

    /// <summary>Stops it for good where it is. Does nothing the second time.</summary>
    public virtual void Kill()
    {
        if (killed)
            return;
        killed = true;
        Tweens.Live.Remove(this);
        if (onKill is not null)
            GameConsole.Guard(onKill, static callback => callback());
    }

    internal void Step(float seconds)
    {
        if (IsOrphaned)
            Kill();
        else if (!paused && !HasEnded)
            Advance(seconds);
    }

    /// <summary>Shows the state at a time since the start of the delay.</summary>
    internal void Seek(double time)
    {
        if (killed || time < delay)
            return;
        var turns = Duration > 0 ? (time - delay) / Duration : double.PositiveInfinity;
        var ends = loops != Forever && turns >= loops;
        var loop = ends ? loops - 1 : (int)Math.Min(turns, int.MaxValue);
        HasMoved = true;
        if (loop > loopsDone)
        {
            loopsDone = loop;
            Show(1);
            if (killed)
                return;
            ShowStart();
        }

        HasEnded = ends;
        Show(Easings.Evaluate(ease == Ease.Unset ? DefaultEase : ease, ends ? 1 : (float)(turns - loop)));
        if (HasEnded && !killed && onComplete is not null)
            GameConsole.Guard(onComplete, static callback => callback());
    }

    internal void Rewind()
    {
        if (HasMoved && !killed)
            ShowStart();
        HasMoved = false;
        HasEnded = false;
        loopsDone = 0;
        elapsed = 0;
    }

    /// <summary>Applies an eased progress, which some eases take beyond 0 to 1.</summary>
    private protected abstract void Show(float progress);

    private protected virtual void ShowStart() => Show(0);

    void Advance(float seconds)
    {
        try
        {
            Seek(elapsed += seconds);
        }
        catch (Exception error)
        {
            // It would fail again in every frame.
            GameConsole.Report(error);
            Kill();
        }

        if (HasEnded && !kept)
            Kill();
    }
}
