/*
 * Stores placement relative to the parent and caches the world matrix and rotation derived from
 * it. Writes and relinking mark this transform and its descendants stale; reading a world value
 * calls Update, which refreshes stale ancestors first. World setters convert into the parent's
 * space and store local values.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Where an object is, relative to its parent and in the world. World values are worked out on demand.</summary>
public sealed partial class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world;
    Quaternion worldRotation;
    /// <summary>
    /// While this is false, every ancestor is up to date as well; Invalidate relies on that.
    /// </summary>
    bool stale = true;
    int version;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => Read(localPosition);
        set => Write(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => Read(localRotation);
        // Kept at unit length, because the inverse conversions use the conjugate as the inverse
        // rotation.
        set => Write(ref localRotation, value.Normalized);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => Read(localScale);
        set => Write(ref localScale, value);
    }

    public Vector3 Position
    {
        get => parent is null ? LocalPosition : LocalToWorld.Translation;
        // With an unrotated root parent at x = 10 and scale 2, setting x = 14 stores (14 - 10) / 2
        // = 2.
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Update();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world, ignoring any skew from rotated, unevenly scaled ancestors.</summary>
    public Vector3 WorldScale => LocalScale * (parent?.WorldScale ?? Vector3.One);

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>
    /// The reference points at the cached field, so a caller that needs the present value to
    /// survive later changes must copy it.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Update();
            return ref world;
        }
    }

    /// <summary>Changes whenever the world placement does, so that what depends on it can be cached.</summary>
    public int Version
    {
        // Several writes between two reads raise the number once, since only a recalculation
        // counts.
        get
        {
            Update();
            return version;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns toward a point; a point at the object's own place leaves it as it is.</summary>
    public void LookAt(Vector3 point)
    {
        // A zero offset has no direction to look in.
        if (!point.IsNear(Position))
            Forward = point - Position;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => InverseTransformVector(point - Position);

    /// <summary>From world into local space, scale included. An axis scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformVector(Vector3 vector) =>
        Divide(Quaternion.Conjugate(LocalRotation) * (parent?.InverseTransformVector(vector) ?? vector), localScale);

    static Vector3 Divide(Vector3 v, Vector3 by) =>
        new(by.X == 0 ? 0 : v.X / by.X, by.Y == 0 ? 0 : v.Y / by.Y, by.Z == 0 ? 0 : v.Z / by.Z);

    T Read<T>(T value)
    {
        RequireAlive();
        return value;
    }

    void Write<T>(ref T field, T value) where T : struct, IEquatable<T>
    {
        // Read also rejects a destroyed transform. An equal value leaves the caches and the
        // version alone.
        if (Read(field).Equals(value))
            return;
        field = value;
        Invalidate();
    }

    void Invalidate()
    {
        // A stale node has only stale descendants, since refreshing any of them would have
        // refreshed this one, so the walk can end here.
        if (stale)
            return;
        stale = true;
        foreach (var child in CollectionsMarshal.AsSpan(children))
            child.Invalidate();
    }

    void Update()
    {
        RequireAlive();
        if (!stale)
            return;
        stale = false;
        version++;
        // Vectors multiply from the left, so scale applies first, then rotation, translation and
        // finally the parent's matrix.
        world = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        world.Translation = localPosition;
        worldRotation = localRotation;
        if (parent is null)
            return;
        world *= parent.LocalToWorld;
        // The field can be read directly because LocalToWorld has just brought the parent up to
        // date; swapping these two lines could use an old rotation.
        worldRotation = parent.worldRotation * localRotation;
    }
}
