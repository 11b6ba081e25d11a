using zem;

namespace game;

/// <summary>A rotation as a script value, in the first four numbers, with its property and operators.</summary>
public static class ZEM_Quaternion
{
    public static void Encode(DynVal value, Quaternion q) =>
        (value._num, value._num2, value._num3, value._num4) = (q.X, q.Y, q.Z, q.W);

    public static Quaternion Decode(DynVal value) => GetQuat(value);

    public static Quaternion GetQuat(DynVal value) => new(ZEM_Vector3.Decode(value), (float)value._num4);

    public static Vector3 eulerAngles(DynVal self) => Decode(self).EulerAngles;

    public static void eulerAngles(ref DynVal self, DynVal angles) =>
        Encode(self, Quaternion.Euler(ZEM_Vector3.Decode(angles)));

    /// <summary>The argument's rotation, then this one.</summary>
    public sealed class Method_Add() : MethodNode<Quaternion, Quaternion, Quaternion>((self, v) => self * v);

    /// <summary>The vector turned.</summary>
    public sealed class Method_Mult() : MethodNode<Quaternion, Vector3, Vector3>(Turn);

    // In this form the zero quaternion, which is what a script's new one is, turns nothing.
    static Vector3 Turn(Quaternion rotation, Vector3 v)
    {
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
        var twice = 2 * Vector3.Cross(axis, v);
        return v + rotation.W * twice + Vector3.Cross(axis, twice);
    }
}
