/// <summary>Swells its object and lets it sink back, for ever.</summary>
public sealed class UiEffectPulse : Behaviour
{
    [Authored] public float scaleSize;
    [Authored] public float scaleTime;
    [Authored] public float scaleDelay;
    [Authored] public Ease easing = Ease.Linear;

    /// <summary>
    /// Each loop repeats the pause. With linear easing, a delay of 1 and a time of 0.6 give 1
    /// second of rest, 0.3 of swelling and 0.3 of sinking to scale one.
    /// </summary>
    protected override void OnStarted() => new Sequence()
        .AppendPause(scaleDelay)
        .Append(Transform.TweenScale(new Vector3(scaleSize), scaleTime / 2))
        .Append(Transform.TweenScale(Vector3.One, scaleTime / 2))
        .SetEase(easing)
        .SetLoops(Tweener.Forever);
}
