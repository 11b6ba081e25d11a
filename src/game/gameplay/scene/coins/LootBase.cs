/*
 * Carries a pick-up from its start to the moment it is taken. OnStarted spins it and may drop it;
 * the fly-in then begins when the drop ends, when a player touches it or when other code calls
 * MoveToTarget. SetupMoveTween builds that flight paused, MoveToTarget plays it, StartMoving ends
 * the drop, and OnTake closes it. The kind of target is fixed when the flight is built, but the
 * target's position is read anew at every step.
 */
namespace TAV;

/// <summary>How a pick-up leaves the place where it was made.</summary>
public enum LootJumpType { None, HalfJump, Jump, JumpOnGround, JumpSingle }

/// <summary>A pick-up: it spins, drops with a jump, flies to its target and is taken there.</summary>
public partial class LootBase : Behaviour
{
    const float EffectHeight = 0.3f;

    [Authored(Required = true)] Transform _view = null!;
    [Authored] float _waitDuration = 1;
    [Authored] float _moveDuration = 1;
    [Authored] Ease _worldMoveEase = Ease.Linear;
    [Authored] Ease _uiMoveEase = Ease.InQuad;
    [Authored] SceneObject? _destroyFx;

    Vector3 _startPos;
    Vector3 _endPos;
    Sequence? _dropSequence;
    Sequence? _moveSequence;
    Tweener? _rotateTween;

    public event Action? OnTaken;
    public event Action? OnMoveStarted;
    public event Action? OnPlayerTouched;
    public event Action? OnDropFinished;

    public enum MoveTargetType { World, UI }

    [Authored] public Transform? Target { get; set; }

    /// <summary>From the target's position to the centre of its body.</summary>
    [Authored] public Vector3 TargetOffset { get; set; }

    [Authored] public MoveTargetType TargetType { get; set; }
    [Authored] public LootJumpType JumpType { get; set; }
    [Authored] public Vector3 RotationAxis { get; set; } = Vector3.Up;

    /// <summary>Degrees a second.</summary>
    [Authored] public float RotationSpeed { get; set; } = 180;

    [Authored] public bool AutoMove { get; set; } = true;
    [Authored] public float DropDelay { get; set; }
    [Authored] public bool IsTouched { get; set; }
    [Authored] public bool DropOnStart { get; set; } = true;
    [Authored] public bool MoveToPicker { get; set; } = true;
    [Authored] public bool DestroyOnTake { get; set; } = true;
    [Authored] public Vector3 MoveOffset { get; set; }

    public SceneObject View => _view.SceneObject;

    /// <summary>Starts the fly-in, which happens once.</summary>
    public void MoveToTarget()
    {
        // Without a living target no flight is built, so a later call can still start one.
        if (!Target.IsAlive())
        {
            Log.Warn("Target is not set up");
            return;
        }

        // A flight that already exists is kept, so a second call does not build another beside it.
        _moveSequence ??= SetupMoveTween();
        _moveSequence.Play();
    }

    public void Pickup(Collider other)
    {
        if (MoveToPicker)
        {
            FlyInto(other.Body?.Transform ?? other.Transform, other);

            // A fly-in that is still waiting may have been made for another kind of target.
            if (_moveSequence is { IsActive: true, IsPlaying: false })
            {
                _moveSequence.Kill();
                // If the killed sequence stayed in the field, MoveToTarget would play it instead
                // of building a new one.
                _moveSequence = null;
            }
        }

        // Handlers run before the target is checked, so one that sets Target here still decides
        // where the pick-up flies.
        OnPlayerTouched?.Invoke();
        MoveToTarget();
        // From here on OnContact ignores further touches and JumpTowards does nothing.
        IsTouched = true;
    }

    protected override void OnStarted()
    {
        // The random angle keeps pick-ups made together from all facing the same way.
        Transform.LocalRotation = Quaternion.AngleAxis(Rng.Range(0, 360), RotationAxis);
        StartRotating();
        if (DropOnStart)
            Drop();
    }

    protected virtual void OnTake()
    {
        _rotateTween?.Kill();
        if (DestroyOnTake)
            SceneObject.Destroy();
        if (_destroyFx.IsAlive())
        {
            var place = Transform.Position + Vector3.Up * EffectHeight;
            // The effect is an object of its own, so it is not destroyed along with the pick-up.
            Template.Instantiate(_destroyFx, place, Quaternion.Identity).Get<ParticleSystem>()?.Play();
        }

        OnTaken?.Invoke();
    }

    protected override void OnContact(Collider other)
    {
        if (!IsTouched && other.SceneObject.Tag == "Player")
            Pickup(other);
    }

    protected override void OnDestroyed()
    {
        // The tweens act on this object and its view, so they must not outlive it.
        _rotateTween?.Kill();
        _moveSequence?.Kill();
        _dropSequence?.Kill();
    }

    /// <summary>Makes the centre of a body the target.</summary>
    protected void FlyInto(Transform owner, Collider body)
    {
        TargetType = MoveTargetType.World;
        Target = owner;
        TargetOffset = body.Bounds.Center - body.Transform.Position;
    }

    /// <summary>
    /// The duration is that of one turn: a speed of 180 gives 2 seconds. Killing the tween sets the
    /// view upright again, and OrNull covers a kill that comes after the view has been destroyed.
    /// </summary>
    void StartRotating() => _rotateTween = _view
        .TweenTurn(RotationAxis * 359.9f, 360 / RotationSpeed)
        .SetEase(Ease.Linear)
        .SetLoops(Tweener.Forever)
        .OnKill(() => _view.OrNull()?.LocalRotation = Quaternion.Identity);

    Sequence SetupMoveTween()
    {
        var flight = TargetType switch
        {
            MoveTargetType.World => Tweens.Progress(_moveDuration, PlaceInWorld).SetEase(_worldMoveEase),
            MoveTargetType.UI => Tweens.Progress(_moveDuration, PlaceOnScreen).SetEase(_uiMoveEase),
            _ => throw new ArgumentOutOfRangeException(nameof(TargetType)),
        };
        // StartMoving is a step of the sequence, so it runs when the flight begins and not when it
        // is built, which may be well before the drop ends. The joined tween takes back, in the
        // first half of the flight, the height that AlignView gave the view.
        var sequence = new Sequence()
            .AppendCallback(StartMoving)
            .Append(flight)
            .Join(_view.TweenLocalY(0, _moveDuration / 2))
            .AppendCallback(OnTake);
        // A sequence runs by itself unless paused, as the drop does, and this one has to wait for
        // MoveToTarget.
        sequence.Pause();
        return sequence;
    }

    void StartMoving()
    {
        // The drop must end here, or its jump and the flight would both set the position.
        _dropSequence?.Kill();
        // The end begins as the pick-up's own place, so if the target is gone before the first
        // step it stays where it is.
        _startPos = _endPos = Transform.Position;
        OnMoveStarted?.Invoke();
        if (TargetType != MoveTargetType.UI)
            return;
        foreach (var renderer in View.GetAllInChildren<Renderer>())
            renderer.CastShadows = false;
    }

    // Both placements fly on to where the target was last seen if it is destroyed on the way.
    void PlaceInWorld(float progress)
    {
        // Only the end follows the target. At a progress of 0.5 from 0 towards 10 the pick-up is
        // at 5; if the target has moved to 12 by 0.75, it is at 9.
        if (Target.IsAlive())
            _endPos = CentreOf(Target) + MoveOffset;
        Transform.Position = Vector3.LerpClamped(_startPos, _endPos, progress);
    }

    void PlaceOnScreen(float progress)
    {
        if (Target.IsAlive())
        {
            var camera = CameraManager.Main;
            // The end point lies where the target appears on the screen, but at the depth from
            // which the pick-up started: one that starts 8 in front of the camera also ends 8 in
            // front of it. It is worked out at each step, so a moving camera is followed.
            var depth = camera.Transform.InverseTransformPoint(_startPos).Z;
            _endPos = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(CentreOf(Target)).WithZ(depth));
        }

        Transform.Position = Vector3.LerpClamped(_startPos, _endPos, progress);
    }

    Vector3 CentreOf(Transform target) => target.Position + target.InverseTransformVector(TargetOffset);
}
