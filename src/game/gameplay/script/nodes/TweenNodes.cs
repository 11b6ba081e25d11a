using zem;
using static game.NodeSupport;
using static game.ScriptStack;

namespace game;

/// <summary>Runs as long as its tween, which dies with its transforms or with the block around the call.</summary>
public abstract class TweenNode : BehaviorTreeTerminalNode
{
    Tweener? _tween;

    public sealed override void init() => _tween = StartTween();

    public sealed override ZES execute() => _tween!.IsActive ? ZES.RUNNING : ZES.SUCCESS;

    public sealed override void defer()
    {
        _tween?.Kill();
        _tween = null;
    }

    protected abstract Tweener StartTween();
}

/// <summary>A tween of a transform that is given a vector, a time and an optional easing.</summary>
public abstract class VectorTweenNode : TweenNode
{
    protected sealed override Tweener StartTween()
    {
        var easing = PopOptionalEase(0);
        var ttl = Pop<float>();
        var vector = Pop<Vector3>();
        return StartTween(PopRequired<Transform>(), vector, ttl).SetEase(easing);
    }

    protected abstract Tweener StartTween(Transform tfm, Vector3 vector, float ttl);
}

/// <summary>Moves a transform to a world position.</summary>
public sealed class Script_DoMove : VectorTweenNode
{
    protected override Tweener StartTween(Transform tfm, Vector3 pos, float ttl) => tfm.TweenPosition(pos, ttl);
}

/// <summary>Takes a transform to a local scale.</summary>
public sealed class Script_DoScale : VectorTweenNode
{
    protected override Tweener StartTween(Transform tfm, Vector3 scale, float ttl) => tfm.TweenScale(scale, ttl);
}

/// <summary>Moves a transform by an offset, on top of whatever else moves it.</summary>
public sealed class Script_DoBlendableMoveBy : VectorTweenNode
{
    protected override Tweener StartTween(Transform tfm, Vector3 offset, float ttl) => tfm.TweenMoveBy(offset, ttl);
}

/// <summary>Moves a transform to another one, following it while it moves.</summary>
public sealed class Script_DoMoveTFM : TweenNode
{
    protected override Tweener StartTween()
    {
        var easing = PopOptionalEase(1);
        var offset = PopOptional(0, Vector3.Zero);
        var ttl = Pop<float>();
        var target = PopRequired<Transform>();
        var tfm = PopRequired<Transform>();
        var start = tfm.Position;
        return Tweens.Progress(ttl, t => tfm.Position = Vector3.Lerp(start, target.Position + offset, Maths.Clamp01(t)))
            .SetEase(easing)
            .Link(tfm)
            .Link(target);
    }
}
