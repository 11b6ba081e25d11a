/// <summary>Spins the coin that the counter's camera looks at.</summary>
public sealed class CoinCamera : Behaviour
{
    [Authored(Required = true)] public Transform view = null!;

    Tweener? _animation;

    public void RotateView() => _animation?.Restart();

    protected override void OnStarted()
    {
        // Turn and punch start together, so the whole lasts 0.6 seconds; Keep lets RotateView
        // restart it after it has ended.
        _animation = new Sequence()
            .Append(view.TweenTurn(Vector3.Up * 360, 0.6f))
            .Join(view.TweenPunchScale(new Vector3(0.5f), 0.4f, vibrations: 10, elasticity: 1))
            .Keep();
        // Jumps to the end, so the coin rests until RotateView is called.
        _animation.Complete();
    }
}
