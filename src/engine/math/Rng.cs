namespace Engine;

/// <summary>The one random generator of the game. The host seeds it, so a run can be repeated.</summary>
public static class Rng
{
    /// <summary>The whole state: read it to save, write it to restore.</summary>
    public static ulong State { get; set; }

    public static void Seed(int seed) => State = (ulong)seed * 0xD1342543DE82EF95;

    /// <summary>0 to 1, both included.</summary>
    public static float Value => (Next() >> 40) / (float)0xFFFFFF;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 InsideUnitSphere => Rotation * Vector3.Forward * MathF.Cbrt(Value);

    /// <summary>A rotation drawn uniformly from all rotations.</summary>
    public static Quaternion Rotation
    {
        get
        {
            var split = Value;
            float low = MathF.Sqrt(1 - split), high = MathF.Sqrt(split);
            var first = MathF.SinCos(Value * MathF.Tau);
            var second = MathF.SinCos(Value * MathF.Tau);
            return new(low * first.Sin, low * first.Cos, high * second.Sin, high * second.Cos);
        }
    }

    /// <summary>Between the two bounds, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; equal bounds give that bound.</summary>
    public static int Range(int min, int max)
    {
        var span = (long)max - min;
        return span == 0 ? min : (int)(min + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    static ulong Next()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
