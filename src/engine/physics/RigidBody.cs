namespace Engine;

/// <summary>
/// Makes the colliders of its object and those below one body. A kinematic body goes where its transform is put;
/// any other falls, tumbles and is pushed by what it touches.
/// </summary>
public sealed class RigidBody : Behaviour, IValidated
{
    /// <summary>In radians a second.</summary>
    const float FastestSpin = 7;

    [Authored]
    public bool IsKinematic
    {
        get => Alive(field);
        set
        {
            field = Alive(value);
            if (value)
                (Velocity, Spin) = (Vector3.Zero, Vector3.Zero);
        }
    }

    [Authored] public bool UseGravity { get; set; } = true;

    [Authored] public float Mass { get; set; } = 1;

    [Authored]
    public Vector3 Velocity
    {
        get => Alive(field);
        set => field = Alive(Finite(value));
    }

    /// <summary>The axis that it turns about, as long as its speed in radians a second.</summary>
    [Authored]
    public Vector3 Spin
    {
        get => Alive(field);
        set => field = Alive(Finite(value).ClampLength(FastestSpin));
    }

    /// <summary>Setting it is a jump: triggers on the way are not touched.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            using var colliders = PooledList<Collider>.Borrow();
            foreach (var collider in SceneObject.GetAllInChildren(found: colliders))
                collider.LastCenter = null;
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Its place among the bodies that the current step moves; 0 when it is not one of them.</summary>
    internal int Slot { get; set; }

    /// <summary>Changes the velocity at once, whatever the mass; a kinematic body ignores it.</summary>
    public void AddVelocity(Vector3 change)
    {
        if (!IsKinematic)
            Velocity += change;
    }

    /// <inheritdoc cref="AddVelocity"/>
    public void AddSpin(Vector3 change)
    {
        if (!IsKinematic)
            Spin += change;
    }

    public string? Validate() => Mass > 0 ? null : "a body's mass must be above 0";

    protected internal override void OnEnabled() => Dynamics.Bodies.Add(this);

    protected internal override void OnDisabled() => Dynamics.Bodies.Remove(this);

    static Vector3 Finite(Vector3 v) => float.IsFinite(v.LengthSquared()) ? v : Vector3.Zero;

    T Alive<T>(T value)
    {
        RequireAlive();
        return value;
    }
}
