/*
 * Builds the drop as one sequence: the delay, the jump that JumpType names, OnDropFinished and,
 * with AutoMove, a pause followed by MoveToTarget. The jump is a tween made by DropJump from
 * random offsets, heights and the position at that moment. The sequence is kept in _dropSequence
 * so that the fly-in can kill it when it starts.
 */
namespace TAV;

// The jumps with which a pick-up drops. A range is written (least, greatest).
public partial class LootBase
{
    /// <summary>
    /// The two shares add up to 1, so both hops together last _jumpDuration. A power of 1.2 gives a
    /// first hop 0.804 high and a second 0.396 high.
    /// </summary>
    const float FirstArc = 0.67f;
    const float SecondArc = 0.33f;

    [Authored] float _jumpDuration = 1;
    [Authored] float _halfJumpDuration = 0.5f;
    [Authored] Vector2 _jumpRadius = new(0.9f, 1.5f);
    [Authored] Vector2 _jumpEndHeight = new(0.9f, 1.5f);
    [Authored] Vector2 _jumpPower = new(1.2f, 1.4f);

    public bool OnGround => JumpType == LootJumpType.JumpOnGround;

    public Vector2 JumpPowerRange
    {
        get => _jumpPower;
        set => _jumpPower = value;
    }

    public void JumpTowards(Vector3 offset)
    {
        // Once touched, the pick-up is moved by its fly-in, and a jump would move the same
        // transform.
        if (!IsTouched)
            TwoArcJump(offset);
    }

    public virtual Vector3 GetJumpDirection() => Rng.InsideUnitCircle.FromXY();

    static float Within(Vector2 range) => Rng.Range(range.X, range.Y);

    void Drop()
    {
        _startPos = Transform.Position;
        var jump = DropJump();
        _dropSequence = new Sequence().AppendPause(DropDelay);
        if (jump is not null)
            _dropSequence.Append(jump);
        _dropSequence.AppendCallback(() => OnDropFinished?.Invoke());
        if (!AutoMove)
            return;

        // The fly-in is built here but stays paused, so TargetType is read now and not when the
        // flight begins.
        _moveSequence ??= SetupMoveTween();
        // A wait of 1 becomes anything from 0.5 to 1.5, which keeps pick-ups dropped together from
        // leaving together.
        _dropSequence.AppendPause(_waitDuration * Rng.Range(0.5f, 1.5f)).AppendCallback(MoveToTarget);
    }

    Tweener? DropJump()
    {
        switch (JumpType)
        {
            case LootJumpType.None:
                return null;
            case LootJumpType.HalfJump:
                return HalfJump(JumpOffset());
            case LootJumpType.JumpSingle:
                return Hop(Transform.Position + JumpOffset(), Within(_jumpPower), _jumpDuration);
            case LootJumpType.Jump or LootJumpType.JumpOnGround:
                AlignView();
                return TwoArcJump(JumpOffset());
            default:
                throw new ArgumentOutOfRangeException(nameof(JumpType));
        }
    }

    /// <summary>
    /// The direction may be shorter than 1 and then shortens the jump: a length of 0.5 with a
    /// radius of 1.2 gives 0.6.
    /// </summary>
    Vector3 JumpOffset() =>
        GetJumpDirection() * Within(_jumpRadius) + (OnGround ? Vector3.Zero : Vector3.Up * Within(_jumpEndHeight));

    void AlignView()
    {
        // The view is raised by half its height, so bounds 0.4 high give 0.2; without a collider
        // or renderer it is set to 0. The fly-in brings it back to 0.
        var bounds = _view.Get<Collider>()?.Bounds ?? _view.Get<Renderer>()?.Bounds ?? default;
        _view.SetLocalPositionY(bounds.Extents.Y);
    }

    Sequence TwoArcJump(Vector3 offset)
    {
        var power = Within(_jumpPower);
        return new Sequence()
            .Append(Hop(Landing(Transform.Position + offset * FirstArc), power * FirstArc, _jumpDuration * FirstArc))
            .Append(Hop(Landing(Transform.Position + offset), power * SecondArc, _jumpDuration * SecondArc));
    }

    Sequence HalfJump(Vector3 offset) => new Sequence()
        .Append(Transform.TweenLocalMoveBy(Vector3.Up * Within(_jumpPower), _halfJumpDuration).SetEase(Ease.OutQuad))
        .Join(Transform.TweenLocalMoveBy(offset, _halfJumpDuration).SetEase(Ease.Linear));

    Tweener Hop(Vector3 to, float height, float duration) =>
        Transform.TweenJump(to, height, hops: 1, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The ray starts one unit above the point, so ground that is up to that much higher is still
    /// found. Without a hit the point is used as it is.
    /// </summary>
    Vector3 Landing(Vector3 point) =>
        OnGround && Physics.Raycast(new Ray(point + Vector3.Up, Vector3.Down), out var hit, LayerMask.Of("Ground"))
            ? hit.Point
            : point;
}
