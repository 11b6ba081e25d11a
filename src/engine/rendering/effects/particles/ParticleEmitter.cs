namespace Engine;

/// <summary>How a particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A soft disc of light.</summary>
    Glow,

    /// <summary>A shaded ball with a clear edge: smoke, dust, fire.</summary>
    Puff,

    /// <summary>A streak stretched along its motion.</summary>
    Spark,

    /// <summary>A solid piece that tumbles and bounces on the ground.</summary>
    Chunk,

    /// <summary>A flat ring that fades toward its middle.</summary>
    Ring,

    /// <summary>A point of a ribbon that the moving object leaves behind; it needs no burst or rate.</summary>
    Trail,
}

/// <summary>
/// Where particles start. Disc and circle lie on the ground or the canvas; from a circle they fly outward.
/// </summary>
public enum EmitterShape { Sphere, Disc, Circle, Box }

/// <summary>One kind of particle of a system: when and where it starts, how it moves and how it looks.</summary>
public sealed class ParticleEmitter : Asset, IValidated
{
    static readonly Between eitherWay = new(-1, 1);

    [Authored] public ParticleLook Look { get; set; }

    /// <summary>How many start at once, each time the system plays or loops.</summary>
    [Authored] public int Burst { get; set; }

    /// <summary>How many start each second.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>Seconds into the system's duration before anything starts.</summary>
    [Authored] public float Delay { get; set; }

    [Authored] public EmitterShape Shape { get; set; }
    [Authored] public Vector3 Radius { get; set; }
    [Authored] public Vector3 Offset { get; set; }
    [Authored] public Vector3 Direction { get; set; } = Vector3.Up;

    /// <summary>
    /// Degrees by which a particle may stray from its direction; by default any way, but from a circle none.
    /// </summary>
    [Authored] public float? Spread { get; set; }

    [Authored] public Between Life { get; set; } = 0.5f;
    [Authored] public Between Speed { get; set; }

    /// <summary>The width of a particle.</summary>
    [Authored] public Between Size { get; set; } = 1;

    /// <summary>Downward acceleration; negative rises.</summary>
    [Authored] public float Gravity { get; set; }

    /// <summary>How fast speed is lost: a particle flies about speed / drag far.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>The factor on the size, over a particle's life.</summary>
    [Authored] public NumberRamp Grow { get; set; } = new(1);

    [Authored] public ColorRamp Color { get; set; } = new(Engine.Color.White);

    /// <summary>By default chunks are opaque, puffs transparent and the rest additive.</summary>
    [Authored] public BlendMode? Blend { get; set; }

    /// <summary>Seconds of a spark's motion that its streak spans.</summary>
    [Authored] public float Stretch { get; set; } = 0.06f;

    /// <summary>Whether particles move with the object in place of staying where they were left.</summary>
    [Authored] public bool Local { get; set; }

    internal BlendMode Blending => Blend ?? Look switch
    {
        ParticleLook.Chunk => BlendMode.Opaque,
        ParticleLook.Puff => BlendMode.Transparent,
        _ => BlendMode.Additive,
    };

    public string? Validate()
    {
        if (Life.Min <= 0)
            return "a particle's life must be above 0 seconds";
        if (Burst < 0 || Rate < 0 || Drag < 0)
            return "burst, rate and drag cannot be negative";
        return Burst == 0 && Rate == 0 && Look != ParticleLook.Trail
            ? "this emitter starts no particles; give it a burst or a rate"
            : null;
    }

    /// <summary>Draws where a particle starts and the way it flies, in the object's own space.</summary>
    internal (Vector3 Place, Vector3 Heading) Launch(Random random, bool onCanvas)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outward = onCanvas ? new Vector3(cos, sin, 0) : new Vector3(cos, 0, sin);
        var place = Shape switch
        {
            EmitterShape.Circle => outward,
            EmitterShape.Disc => outward * MathF.Sqrt(random.NextSingle()),
            EmitterShape.Box => new Vector3(eitherWay.Draw(random), eitherWay.Draw(random), eitherWay.Draw(random)),
            _ => Stray(Vector3.Up, 180, random) * MathF.Cbrt(random.NextSingle()),
        };
        var heading = Shape == EmitterShape.Circle
            ? Stray(outward, Spread ?? 0, random)
            : Stray(Direction, Spread ?? 180, random);
        return (Offset + place * Radius, heading);
    }

    /// <summary>A unit vector drawn evenly from those within an angle of an axis.</summary>
    internal static Vector3 Stray(Vector3 axis, float degrees, Random random)
    {
        var along = Maths.Lerp(1, MathF.Cos(degrees * Maths.DegreesToRadians), random.NextSingle());
        var across = MathF.Sqrt(MathF.Max(0, 1 - along * along));
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return Quaternion.LookRotation(axis) * new Vector3(cos * across, sin * across, along);
    }
}
