namespace Engine;

/// <summary>
/// Walks its object over the mesh along a path, round other agents and obstacles. While it is disabled or off the
/// mesh it takes no path and does not move. Only a warp changes the object's height.
/// </summary>
public sealed class NavAgent : Behaviour
{
    const float ArrivalTolerance = 0.02f;

    // The share of sideways speed lost in a second, so that a slow accelerator does not orbit its destination.
    const float Grip = 10;

    readonly NavPath path = new();
    Vector2 velocity;

    [Authored]
    public float Radius { get; set; } = 0.5f;

    [Authored]
    public float Speed { get; set; } = 3.5f;

    [Authored]
    public float Acceleration { get; set; } = 8;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float AngularSpeed { get; set; } = 120;

    [Authored]
    public float StoppingDistance { get; set; }

    /// <summary>Whether it slows down before its destination, rather than after it.</summary>
    [Authored]
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether it turns its object the way it walks.</summary>
    [Authored]
    public bool UpdateRotation { get; set; } = true;

    /// <summary>True from taking a path until arriving, being disabled or being warped.</summary>
    public bool HasPath => !path.IsEmpty;

    /// <summary>The end of its path, or where it stands when it has none.</summary>
    public Vector3 Destination => HasPath ? NavMesh.Raise(path.Goal, Transform.Position.Y) : Transform.Position;

    public float RemainingDistance => path.LengthFrom(Place);

    /// <summary>Its speed along its path; direct moves do not count.</summary>
    public Vector3 Velocity => NavMesh.Raise(velocity, 0);

    public bool IsOnMesh => TryLocate(out _, out _);

    internal Steering Steering { get; } = new();

    /// <summary>The end of the path that it took last, kept after arriving.</summary>
    internal Vector2? Goal { get; private set; }

    /// <summary>Whether it was moved directly since the last navigation step.</summary>
    internal bool IsDriven { get; private set; }

    Vector2 Place => NavMesh.Flatten(Transform.Position);

    /// <summary>Plans a way from where it stands, without taking it.</summary>
    public bool CalculatePath(Vector3 target, NavPath result) =>
        result.Plan(IsActiveAndEnabled ? NavMesh.Current : null, Place, NavMesh.Flatten(target));

    /// <summary>Takes a copy of the path; an empty one leaves it without a path.</summary>
    public bool SetPath(NavPath planned)
    {
        if (!IsActiveAndEnabled)
            return false;
        path.CopyFrom(planned);
        Goal = HasPath ? path.Goal : null;
        return HasPath;
    }

    public bool SetDestination(Vector3 target)
    {
        CalculatePath(target, path);
        return SetPath(path);
    }

    public void ResetPath()
    {
        path.Clear();
        Goal = null;
    }

    /// <summary>Puts it, at rest, on the mesh nearest the point; false, and at the point, if no mesh is near.</summary>
    public bool Warp(Vector3 point)
    {
        Halt();
        var found = NavMesh.TrySample(point, out var nearest, NavMesh.Reach);
        if (found || float.IsFinite(point.LengthSquared()))
            Transform.Position = found ? nearest : point;
        return found;
    }

    /// <summary>Moves it at once, sliding along the edges of the mesh. Obstacles do not hold it up.</summary>
    public void Move(Vector3 offset)
    {
        if (!float.IsFinite(offset.LengthSquared()) || !TryLocate(out var mesh, out var place))
            return;
        MoveTo(mesh.Area.Slide(place, place + NavMesh.Flatten(offset)));
        IsDriven = true;
    }

    protected internal override void OnEnabled() => Crowd.Agents.Add(this);

    protected internal override void OnDisabled()
    {
        Crowd.Agents.Remove(this);
        Halt();
    }

    internal bool TryLocate(out NavMesh mesh, out Vector2 place)
    {
        place = Place;
        mesh = NavMesh.Current!;
        return IsActiveAndEnabled && mesh is not null && mesh.Area.Snap(ref place, NavMesh.Reach) != 0;
    }

    /// <summary>Follows the path for one frame and gives the step that it would like to take.</summary>
    internal Vector2 Stride(NavMesh mesh, in CrowdBody self, ReadOnlySpan<CrowdBody> near, float seconds)
    {
        if (!HasPath || !path.Follow(mesh, self.Place))
        {
            Steering.Reset();
            Accelerate(Vector2.Zero, 0, seconds);
            return velocity * seconds;
        }

        var remaining = path.LengthFrom(self.Place) - StoppingDistance;
        var heading = remaining > ArrivalTolerance ? Steering.Heading(self, path.Next, near, seconds) : Vector2.Zero;
        var brakingSpeed = AutoBraking ? MathF.Sqrt(Math.Max(0, 2 * Acceleration * remaining)) : float.MaxValue;
        if (Steering.IsWaiting)
            velocity = Vector2.Zero;
        else if (heading != Vector2.Zero)
            Accelerate(heading, Math.Min(Math.Max(0, Speed), brakingSpeed), seconds);

        var step = (velocity * seconds).ClampLength(Math.Max(0, remaining));
        if (remaining - step.Length() <= ArrivalTolerance)
        {
            path.Clear();
            velocity = AutoBraking ? Vector2.Zero : velocity;
        }

        return step;
    }

    internal void FinishStep(Vector2 place, float seconds)
    {
        IsDriven = false;
        MoveTo(place);
        if (!UpdateRotation || velocity.LengthSquared() < 0.01f)
            return;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.Up, MathF.Atan2(velocity.X, velocity.Y));
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, facing, AngularSpeed * seconds);
    }

    void Accelerate(Vector2 heading, float speed, float seconds)
    {
        if (heading != Vector2.Zero)
            velocity -= (velocity - heading * Vector2.Dot(velocity, heading)) * Math.Min(1, Grip * seconds);
        velocity += (heading * speed - velocity).ClampLength(Math.Max(0, Acceleration) * seconds);
        if (!float.IsFinite(velocity.LengthSquared()))
            velocity = Vector2.Zero;
    }

    void MoveTo(Vector2 place)
    {
        var position = Transform.Position;
        if (place != NavMesh.Flatten(position))
            Transform.Position = NavMesh.Raise(place, position.Y);
    }

    void Halt()
    {
        ResetPath();
        Steering.Reset();
        velocity = Vector2.Zero;
    }
}
