/*
 * Lets scripts read and change native transforms, rigid bodies and colliders through the script
 * values that hold them. Each access first gets the object with Codec's Require, so a null one
 * throws MissingObjectException. Setters take self by ref but write to the native object and leave
 * the script value as it is, unlike ZEM_Quaternion.eulerAngles, which encodes into self.
 */
using zem;

namespace game;

/// <summary>The properties of a transform that a script value holds.</summary>
public static class ZEM_Transform
{
    public static Vector3 position(DynVal self) => Of(self).Position;

    /// <summary>
    /// Decode reads the first three numbers whatever the value's kind. It runs after Of, so a
    /// missing transform throws before the argument is looked at.
    /// </summary>
    public static void position(ref DynVal self, DynVal value) => Of(self).Position = ZEM_Vector3.Decode(value);

    public static Vector3 localPosition(DynVal self) => Of(self).LocalPosition;

    public static void localPosition(ref DynVal self, DynVal value) =>
        Of(self).LocalPosition = ZEM_Vector3.Decode(value);

    public static Quaternion rotation(DynVal self) => Of(self).Rotation;

    public static void rotation(ref DynVal self, DynVal value) => Of(self).Rotation = ZEM_Quaternion.Decode(value);

    public static Vector3 localScale(DynVal self) => Of(self).LocalScale;

    public static void localScale(ref DynVal self, DynVal value) => Of(self).LocalScale = ZEM_Vector3.Decode(value);

    public static Vector3 forward(DynVal self) => Of(self).Forward;

    public static Vector3 right(DynVal self) => Of(self).Right;

    public static Vector3 up(DynVal self) => Of(self).Up;

    /// <summary>
    /// The name is that of the scene object, as in ZEM_Rigidbody.
    /// </summary>
    public static string name(DynVal self) => Of(self).SceneObject.Name;

    static Transform Of(DynVal self) => Codec<Transform>.Require(self);
}

/// <summary>The properties of a rigid body that a script value holds.</summary>
public static class ZEM_Rigidbody
{
    public static Vector3 position(DynVal self) => Of(self).Position;

    public static void position(ref DynVal self, DynVal value) => Of(self).Position = ZEM_Vector3.Decode(value);

    public static Vector3 velocity(DynVal self) => Of(self).Velocity;

    public static void velocity(ref DynVal self, DynVal value) => Of(self).Velocity = ZEM_Vector3.Decode(value);

    public static Quaternion rotation(DynVal self) => Of(self).Rotation;

    public static void rotation(ref DynVal self, DynVal value) => Of(self).Rotation = ZEM_Quaternion.Decode(value);

    public static string name(DynVal self) => Of(self).SceneObject.Name;

    /// <summary>
    /// Conversions lists RigidBody under the script's spelling, so the message for a null one is
    /// "The Rigidbody is null."
    /// </summary>
    static RigidBody Of(DynVal self) => Codec<RigidBody>.Require(self);
}

/// <summary>The property and the method of a collider that a script value holds.</summary>
public static class ZEM_Collider
{
    public static Vector3 center(DynVal self) => Codec<Collider>.Require(self).Bounds.Center;

    /// <summary>The collider's point that lies nearest to the argument.</summary>
    public sealed class Method_ClosestPoint()
        : MethodNode<Collider, Vector3, Vector3>((self, point) => self.ClosestPoint(point));
}
