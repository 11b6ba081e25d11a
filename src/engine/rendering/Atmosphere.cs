namespace Engine;

/// <summary>
/// A level's sun, ambient light and haze, for the cameras that see its object's layer. The one enabled last holds.
/// </summary>
public sealed class Atmosphere : Behaviour, IValidated
{
    static readonly Roster<Atmosphere> active = new();

    /// <summary>The sun's height above the horizon, and the heading its light travels along, in degrees.</summary>
    [Authored] public Vector2 SunAngles { get; set; } = new(52, 55);

    /// <summary>What the sun adds to the ambient light on the faces it reaches.</summary>
    [Authored] public Color Sun { get; set; } = Lighting.Studio.Sun;

    [Authored] public Color Ambient { get; set; } = Lighting.Studio.Ambient;

    [Authored] public Color Rim { get; set; } = Lighting.Studio.Rim;

    [Authored] public Color Haze { get; set; } = new(0.66f, 0.77f, 0.81f);

    /// <summary>The distances in front of the camera where the haze begins and where it hides everything.</summary>
    [Authored] public Vector2 HazeRange { get; set; } = new(50, 160);

    public string? Validate() => SunAngles.X is >= 15 and <= 90 && HazeRange.X < HazeRange.Y
        ? null
        : "an atmosphere needs a sun 15 to 90 degrees high and a hazeRange from near to far";

    /// <summary>The light that a camera sees; without an atmosphere, it comes over the camera's shoulder.</summary>
    internal static Lighting LightFor(Camera camera)
    {
        Atmosphere? seen = null;
        foreach (var atmosphere in active)
        {
            if (camera.CullingMask.Contains(atmosphere.SceneObject.Layer))
                seen = atmosphere;
        }

        if (seen is null)
            return Lighting.Studio with { SunDirection = camera.Transform.Rotation * Lighting.Studio.SunDirection };
        var direction = Quaternion.Euler(seen.SunAngles.X, seen.SunAngles.Y, 0) * Vector3.Forward;
        return new(direction, seen.Sun, seen.Ambient, seen.Rim, seen.Haze, seen.HazeRange, Outdoors: true);
    }

    protected internal override void OnEnabled() => active.Add(this);

    protected internal override void OnDisabled() => active.Remove(this);
}

/// <summary>The light of one camera's picture. Only outdoors are there haze and shadows.</summary>
public readonly record struct Lighting(
    Vector3 SunDirection, Color Sun, Color Ambient, Color Rim, Color Haze, Vector2 HazeRange, bool Outdoors)
{
    public static Lighting Studio { get; } = new(
        new Vector3(0.45f, -0.55f, 0.7f).Normalized,
        Sun: new(0.5f, 0.44f, 0.29f),
        Ambient: new(0.55f, 0.59f, 0.72f),
        Rim: new(0.16f, 0.18f, 0.19f),
        Haze: Color.Clear,
        HazeRange: new(1e6f, 2e6f),
        Outdoors: false);

    /// <summary>How far along the ground a shadow falls for each unit of height.</summary>
    public Vector3 ShadowSlope => new Vector3(SunDirection.X, 0, SunDirection.Z) / -SunDirection.Y;
}
