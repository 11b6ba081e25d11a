namespace Engine;

/// <summary>
/// Tweens, pauses and callbacks on one time line. Set a tween up before adding it. The sequence is killed when an
/// object that one of its tweens is linked to is destroyed.
/// </summary>
public sealed class Sequence() : Tweener(0)
{
    readonly List<(float Start, Tweener Tween)> steps = [];
    float lastStart;

    internal override bool IsOrphaned => base.IsOrphaned || steps.Exists(static step => step.Tween.IsOrphaned);

    private protected override Ease DefaultEase => Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tweener tween)
    {
        lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public Sequence Join(Tweener tween)
    {
        if (tween.Parent is not null || float.IsInfinity(tween.TotalTime))
            throw new ArgumentException("A sequence takes only tweens that end and are in no other.", nameof(tween));
        Tweens.Live.Remove(tween);
        tween.Parent = this;
        steps.Add((lastStart, tween));
        Duration = Math.Max(Duration, lastStart + tween.TotalTime);
        return this;
    }

    public Sequence AppendPause(float seconds) => Append(Tweens.Progress(seconds, static _ => { }));

    public Sequence AppendCallback(Action callback) =>
        Append(Tweens.Progress(0, static _ => { }).OnComplete(callback));

    public override void Kill()
    {
        base.Kill();
        foreach (var (_, tween) in steps)
            tween.Kill();
    }

    private protected override void Show(float progress)
    {
        var time = progress * Duration;

        // Some eases run the time line backwards for a while.
        RewindStepsAfter(time);
        for (var i = 0; i < steps.Count && steps[i].Start <= time; i++)
        {
            var (start, tween) = steps[i];
            if (time < start + tween.TotalTime)
            {
                tween.Seek(time - start);
            }
            else if (!tween.HasEnded)
            {
                tween.Seek(double.PositiveInfinity);

                // Its callback may have destroyed the object, or restarted this sequence.
                if (!IsActive || !HasMoved)
                    return;
            }
        }
    }

    private protected override void ShowStart() => RewindStepsAfter(float.NegativeInfinity);

    void RewindStepsAfter(float time)
    {
        for (var i = steps.Count - 1; i >= 0 && steps[i].Start > time; i--)
            steps[i].Tween.Rewind();
    }
}
