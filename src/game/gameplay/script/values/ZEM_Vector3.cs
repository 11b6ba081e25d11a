using zem;

namespace game;

/// <summary>A vector as a script value, in the first three numbers, with its properties and operators.</summary>
public static class ZEM_Vector3
{
    public static void Encode(DynVal value, Vector3 v) => (value._num, value._num2, value._num3) = (v.X, v.Y, v.Z);

    public static Vector3 Decode(DynVal value) => GetVec3(value);

    public static Vector3 GetVec3(DynVal value) => new((float)value._num, (float)value._num2, (float)value._num3);

    public static float magnitude(DynVal self) => Decode(self).Length();

    public static float sqrMagnitude(DynVal self) => Decode(self).LengthSquared();

    public static Vector3 normalized(DynVal self) => Decode(self).Normalized;

    public static Quaternion look_rot(DynVal self) => Decode(self).ToLook();

    /// <summary>The sum.</summary>
    public sealed class Method_Add() : MethodNode<Vector3, Vector3, Vector3>((self, v) => self + v);

    /// <summary>The difference.</summary>
    public sealed class Method_Sub() : MethodNode<Vector3, Vector3, Vector3>((self, v) => self - v);

    /// <summary>The vector scaled.</summary>
    public sealed class Method_Mult() : MethodNode<Vector3, float, Vector3>((self, v) => self * v);

    /// <summary>Whether two vectors differ by no more than rounding.</summary>
    public sealed class Method_Equals() : MethodNode<Vector3, Vector3, bool>((self, v) => self.IsNear(v));

    /// <summary>The angle between two vectors in degrees; 0 when one has no length.</summary>
    public sealed class Method_Angle() : MethodNode<Vector3, Vector3, float>(
        (self, v) => self.Length() * v.Length() < 1e-15f ? 0 : Vector3.Angle(self, v));
}
