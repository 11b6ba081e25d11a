/// <summary>Turns its object round and round in the plane of the screen.</summary>
public sealed class UiEffectRotate : Behaviour
{
    [Authored] public float loopTime;
    [Authored] public float loopDelay;
    [Authored] public Ease easing = Ease.Linear;

    protected override void OnStarted() => new Sequence()
        .AppendPause(loopDelay)
        .Append(Transform.TweenLocalTurn(Vector3.Forward * 360, loopTime).SetEase(Ease.Linear))
        .SetEase(easing)
        .SetLoops(Tweener.Forever);
}
