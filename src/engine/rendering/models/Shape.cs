namespace Engine;

/// <summary>One primitive of a model. Exactly one of the first six fields is given: the kind, with its size.</summary>
sealed class Shape : IValidated
{
    [Authored] public Vector3? Box { get; init; }

    /// <summary>A ramp that is highest at its back and falls toward +z.</summary>
    [Authored] public Vector3? Wedge { get; init; }

    [Authored] public Vector3? Cylinder { get; init; }

    [Authored] public Vector3? Cone { get; init; }

    [Authored] public Vector3? Sphere { get; init; }

    /// <summary>A single face that looks up: a rectangle, or a polygon when it has sides.</summary>
    [Authored] public Vector2? Plane { get; init; }

    /// <summary>Where its centre is.</summary>
    [Authored] public Vector3 At { get; init; }

    [Authored] public Quaternion Turn { get; init; } = Quaternion.Identity;

    [Authored] public Paint Color { get; init; } = new(Engine.Color.White);

    [Authored] public float Glow { get; init; }

    [Authored] public float Bevel { get; init; }

    /// <summary>The width and depth of the top, as shares of the bottom's.</summary>
    [Authored] public Vector2 Taper { get; init; } = Vector2.One;

    [Authored] public int? Sides { get; init; }

    /// <summary>Whether it has a twin on the other side of x = 0.</summary>
    [Authored] public bool Mirror { get; init; }

    public Vector3 Size => Box ?? Wedge ?? Cylinder ?? Cone ?? Sphere ?? new(Plane!.Value.X, 0, Plane.Value.Y);

    public string? Validate()
    {
        if (new object?[] { Box, Wedge, Cylinder, Cone, Sphere, Plane }.Count(size => size is not null) != 1)
            return "a shape needs exactly one of box, wedge, cylinder, cone, sphere and plane, with its size";
        if (Size.X <= 0 || Size.Z <= 0 || (Plane is null && Size.Y <= 0))
            return "a shape's size must be above 0 in every direction";
        if (Bevel < 0 || Taper.X < 0 || Taper.Y < 0)
            return "a shape's bevel and taper cannot be below 0";
        return Sides is < 3 or > 64 ? "a shape has 3 to 64 sides" : null;
    }
}

/// <summary>A colour that remembers the palette name it was written with, so that it can be repainted.</summary>
sealed record Paint(Color Color, string Name = "") : IReadable<Paint>
{
    public static Paint Read(ContentNode node) =>
        new(Color.Read(node), node.IsText ? node.Text.Split('*', '@')[0].Trim() : "");
}
