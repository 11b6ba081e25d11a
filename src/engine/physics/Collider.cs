namespace Engine;

/// <summary>A shape that rays hit and bodies land on or, as a trigger, that reports what enters it.</summary>
public abstract class Collider : Behaviour
{
    int? placedVersion;
    int revision;
    Solid solid;
    Bounds bounds;

    private protected Collider()
    {
    }

    [Authored] public bool IsTrigger { get; set; }

    [Authored] public Vector3 Center { get; set => field = Reshaped(value); }

    /// <summary>The rigid body that it moves with: its object's, or that of the nearest ancestor.</summary>
    public RigidBody? Body => SceneObject.GetInParents<RigidBody>();

    /// <summary>The axis-aligned box around it, where it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    internal ref readonly Solid Solid
    {
        get
        {
            Place();
            return ref solid;
        }
    }

    /// <summary>Its centre at the end of the last step; none before its first step and after a jump.</summary>
    internal Vector3? LastCenter { get; set; }

    /// <summary>What the grid knows of it.</summary>
    internal ColliderGrid.Entry Filed;

    /// <summary>Changes whenever its shape or its place in the world does.</summary>
    internal int Revision
    {
        get
        {
            Place();
            return revision;
        }
    }

    /// <summary>The point of the collider nearest to the given one, which is that point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Solid.ClosestPoint(point);

    protected internal override void OnEnabled() => Physics.Add(this);

    protected internal override void OnDisabled() => Physics.Remove(this);

    private protected abstract (Vector3 Half, float Radius) Measure(Vector3 scale);

    private protected T Reshaped<T>(T value)
    {
        placedVersion = null;
        return value;
    }

    void Place()
    {
        var transform = Transform;
        if (placedVersion == transform.Version)
            return;
        placedVersion = transform.Version;
        var (half, radius) = Measure(Vector3.Abs(transform.WorldScale));
        solid = new(transform.TransformPoint(Center), transform.Rotation, half, radius);
        bounds = solid.Bounds;
        revision++;
    }
}

/// <summary>A ball; the largest axis of the scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] public float Radius { get; set => field = Reshaped(value); } = 0.5f;

    private protected override (Vector3, float) Measure(Vector3 scale) =>
        (Vector3.Zero, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>A capsule along the object's y axis. Its height includes the caps; a lower one is a ball.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] public float Radius { get; set => field = Reshaped(value); } = 0.5f;

    [Authored] public float Height { get; set => field = Reshaped(value); } = 2;

    private protected override (Vector3, float) Measure(Vector3 scale)
    {
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Z);
        return (new(0, MathF.Max(Height * scale.Y / 2 - radius, 0), 0), radius);
    }
}

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] public Vector3 Size { get; set => field = Reshaped(value); } = Vector3.One;

    private protected override (Vector3, float) Measure(Vector3 scale) => (Vector3.Abs(Size) * scale / 2, 0);
}
