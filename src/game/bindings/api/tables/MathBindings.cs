/*
 * Registers three value types and the free functions that build or combine them. In each group the
 * record comes first, because the functions after it name that type in their signatures and look
 * it up in the scope. Fields are written by building a changed copy and storing it back whole, and
 * operators are node classes bound under both a method name and a sign.
 */
namespace game;

/// <summary>Vectors, rotations and colours, which scripts copy like numbers.</summary>
static class MathBindings
{
    public static void Register(ScriptApi api)
    {
        Vectors(api);
        Rotations(api);
        Colours(api);
    }

    static void Vectors(ScriptApi api)
    {
        // Setting x to 5 on (1, 2, 3) builds (5, 2, 3) through the with expression and writes that
        // over the old value. The three properties have no setter, so scripts can only read them,
        // and Angle has no sign, so it is reached by name alone.
        api.Record<Vector3>()
            .Field("x", v => v.X, (v, x) => v with { X = x })
            .Field("y", v => v.Y, (v, y) => v with { Y = y })
            .Field("z", v => v.Z, (v, z) => v with { Z = z })
            .Property("magnitude", ZEM_Vector3.magnitude)
            .Property("sqrMagnitude", ZEM_Vector3.sqrMagnitude)
            .Property("normalized", ZEM_Vector3.normalized)
            .Method<ZEM_Vector3.Method_Equals>("Equals", "v", "==")
            .Method<ZEM_Vector3.Method_Add>("Add", "v", "+")
            .Method<ZEM_Vector3.Method_Sub>("Sub", "v", "-")
            .Method<ZEM_Vector3.Method_Mult>("Mult", "v", "*")
            .Method<ZEM_Vector3.Method_Angle>("Angle", "v");

        api.Function("NewVector3", ["x", "y", "z"], (float x, float y, float z) => new Vector3(x, y, z));
        api.Function("Vector3_zero", () => Vector3.Zero);
        api.Function("Vector3_forward", () => Vector3.Forward);
        api.Function("Vector3_back", () => new Vector3(0, 0, -1));
        api.Function("Vector3_left", () => new Vector3(-1, 0, 0));
        api.Function("Vector3_right", () => Vector3.Right);
        api.Function("Vector3_up", () => Vector3.Up);
        api.Function("Vector3_one", () => Vector3.One);
        api.Function("Vector3_ToLook", ["v"], (Vector3 v) => v.ToLook());
        api.Function("Vector3_ToXZ", ["v"], (Vector3 v) => v.ToXZ());
        api.Function("Vector3_Lerp", ["a", "b", "t"], (Vector3 a, Vector3 b, float t) => Vector3.LerpClamped(a, b, t));
        // A call may leave out magnitude, which then arrives as 0; the other three arguments are
        // required.
        api.Function("Vector3_RotateTowardsDegrees", ["from", "to", "angle", "magnitude"],
            (Vector3 from, Vector3 to, float angle, float magnitude) => from.RotateTowardsDegrees(to, angle, magnitude),
            optional: 1);
    }

    static void Rotations(ScriptApi api)
    {
        // The same name is passed twice, and the parameter types pick the getter first and the
        // setter second. Components x, y, z and w are not bound, so scripts change a rotation
        // through its angles.
        api.Record<Quaternion>()
            .Property("eulerAngles", ZEM_Quaternion.eulerAngles, ZEM_Quaternion.eulerAngles)
            .Method<ZEM_Quaternion.Method_Add>("Add", "v", "+")
            .Method<ZEM_Quaternion.Method_Mult>("Mult", "v", "*");

        api.Function("Quaternion_RotateTowards", ["from", "to", "maxDeltaDegrees"],
            (Quaternion from, Quaternion to, float degrees) => Quaternion.RotateTowards(from, to, degrees));
        // The three numbers are Euler angles, not quaternion components.
        api.Function("NewQuaternion", ["x", "y", "z"], (float x, float y, float z) => Quaternion.Euler(x, y, z));
    }

    static void Colours(ScriptApi api)
    {
        api.Record<Color>()
            .Field("r", c => c.R, (c, r) => c with { R = r })
            .Field("g", c => c.G, (c, g) => c with { G = g })
            .Field("b", c => c.B, (c, b) => c with { B = b })
            .Field("a", c => c.A, (c, a) => c with { A = a })
            .Method<ZEM_Color.Method_Equals>("Equals", "v", "==")
            .Method<ZEM_Color.Method_Add>("Add", "v", "+")
            .Method<ZEM_Color.Method_Sub>("Sub", "v", "-");

        // Nothing is optional here, so scripts must pass the alpha too.
        api.Function("NewColor", ["r", "g", "b", "a"], (float r, float g, float b, float a) => new Color(r, g, b, a));
    }
}
