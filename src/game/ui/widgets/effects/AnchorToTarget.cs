namespace TAV;

/// <summary>Keeps an element of the interface over an object of the scene.</summary>
public sealed class AnchorToTarget : Behaviour
{
    [Authored] UpdateMode _updateMode;

    /// <summary>In canvas units.</summary>
    [Authored] Vector3 _anchorOffset;

    /// <summary>Along the target's own axes.</summary>
    [Authored] Vector3 _worldLocalOffset;

    [Authored] Transform? _target;

    Rect? _rectTransform;

    /// <summary>The moment of the frame at which it follows.</summary>
    public enum UpdateMode { UPDATE, LATE_UPDATE, FIXED_UPDATE }

    public void SetTarget(Transform? target, bool needUpdate)
    {
        _target = target;
        if (needUpdate)
            Follow();
    }

    protected override void OnFrame() => FollowAt(UpdateMode.UPDATE);

    protected override void OnLateFrame() => FollowAt(UpdateMode.LATE_UPDATE);

    protected override void OnFixedStep() => FollowAt(UpdateMode.FIXED_UPDATE);

    void FollowAt(UpdateMode moment)
    {
        if (_updateMode == moment)
            Follow();
    }

    void Follow()
    {
        if (!_target.IsAlive())
            return;
        var point = _target.Position + _target.Rotation * _worldLocalOffset;
        _rectTransform ??= Rect.Of(SceneObject);
        _rectTransform.At = (UI.Canvas.WorldToCanvasPosition(point) + _anchorOffset).AsVector2();
    }
}
