namespace Engine;

/// <summary>A point of view that the <see cref="CameraDirector"/> can take. The one enabled last is live.</summary>
public sealed class VirtualCamera : Behaviour
{
    static readonly List<VirtualCamera> candidates = [];

    long lastFrame = long.MinValue;

    [Authored] public Transform? Follow { get; set; }

    /// <summary>
    /// A body frames its follow target by itself; any other target turns the camera from where it stands.
    /// </summary>
    [Authored] public Transform? LookAt { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    /// <summary>Without a body, or without a target to follow, the camera stands where its object is.</summary>
    [Authored] public CameraBody? Body { get; set; }

    internal static VirtualCamera? Live => candidates.Count == 0 ? null : candidates[^1];

    protected internal override void OnEnabled() => candidates.Add(this);

    protected internal override void OnDisabled() => candidates.Remove(this);

    /// <summary>Advances by one frame. A camera that was not in use the frame before starts without any lag.</summary>
    internal CameraPose Step(float aspect)
    {
        var resumed = lastFrame != Clock.Frame - 1;
        lastFrame = Clock.Frame;

        var followed = Body is null ? null : Follow.OrNull();
        var pose = followed is null
            ? new CameraPose(Transform.Position, Transform.Rotation, 0, FieldOfView)
            : Body!.Step(this, followed, aspect, resumed);
        if (LookAt.OrNull() is not { } target || target == followed || target.Position.IsNear(pose.Position))
            return pose;

        var sight = target.Position - pose.Position;
        return new(target.Position, Quaternion.LookRotation(sight), sight.Length(), FieldOfView);
    }
}
