namespace Engine;

/// <summary>Carries a virtual camera after its follow target, looking at it from a distance.</summary>
public abstract class CameraBody
{
    /// <summary>
    /// A target that gets further than this ahead of the camera was moved, not walked: the camera jumps too.
    /// </summary>
    const float LongestLag = 25;

    Vector3 tracked;

    [Authored] public float Distance { get; set; } = 10;

    /// <summary>From the target to the point that is framed, along the world's axes.</summary>
    [Authored] public Vector3 Offset { get; set; }

    /// <summary>Where that point shows: 0 to 1 from the bottom left.</summary>
    [Authored] public Vector2 ScreenPosition { get; set; } = new(0.5f);

    /// <summary>Seconds by which the camera trails a moving target.</summary>
    [Authored] public float Damping { get; set; }

    /// <summary>Whether the direction of view is relative to the way the target faces.</summary>
    [Authored] public bool TurnsWithTarget { get; set; }

    /// <summary>Degrees about the vertical that the body adds to the camera object's own rotation.</summary>
    protected virtual float StepHeading() => 0;

    internal CameraPose Step(VirtualCamera camera, Transform target, float aspect, bool resumed)
    {
        var goal = target.Position + Offset;
        var jump = resumed || Damping <= 0 || Vector3.Distance(tracked, goal) > LongestLag;
        tracked = jump ? goal : Vector3.Lerp(goal, tracked, MathF.Exp(-Clock.Delta / Damping));

        var heading = StepHeading() + (TurnsWithTarget ? target.EulerAngles.Y : 0);
        var rotation = Quaternion.Euler(0, heading, 0) * camera.Transform.Rotation;
        var slope = MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians) * new Vector2(aspect, 1);
        var groupRadius = target.Get<TargetGroup>()?.Radius ?? 0;
        var distance = MathF.Max(Distance, groupRadius / MathF.Min(slope.X, slope.Y));
        var offCentre = (ScreenPosition * 2 - Vector2.One) * slope * distance;
        return new(tracked - rotation * new Vector3(offCentre, 0), rotation, distance, camera.FieldOfView);
    }
}

/// <summary>Keeps the target at one place on the screen, seen from the direction of the camera's object.</summary>
public sealed class FramingBody : CameraBody;

/// <summary>Frames the target from a side that the pointer's sideways movement chooses.</summary>
public sealed class OrbitBody : CameraBody
{
    const float DegreesPerPixel = 0.3f;

    [Authored] public float Heading { get; set; }

    /// <summary>The fastest turn in degrees a second; at 0 the pointer has no effect.</summary>
    [Authored] public float MaxSpeed { get; set; }

    protected override float StepHeading()
    {
        var limit = MathF.Abs(MaxSpeed) * Clock.RealDelta;
        return Heading += Math.Clamp(Input.PointerDelta.X * DegreesPerPixel, -limit, limit);
    }
}
