namespace Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>The whole picture, to the haze if there is any and otherwise to its background.</summary>
    All,

    /// <summary>Only the depths, so that it draws over the cameras before it.</summary>
    Depth,
}

/// <summary>
/// Looks along its object's z axis. In screen and viewport points, z is the distance in front of the camera;
/// the viewport runs from (0, 0) at the bottom left to (1, 1).
/// </summary>
public sealed class Camera : Behaviour, IValidated
{
    /// <summary>Raised for each camera that renders. A listener's triangles are drawn last, in order.</summary>
    public static event Action<DrawList>? Drawing;

    /// <summary>The first active camera whose object has the tag "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Active)
            {
                if (camera.SceneObject.Tag == "MainCamera")
                    return camera;
            }

            return null;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    [Authored] public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    [Authored] public float OrthographicSize { get; set; } = 5;

    [Authored] public float Near { get; set; } = 0.5f;

    [Authored] public float Far { get; set; } = 300;

    /// <summary>Cameras draw from the lowest depth up, those with a target texture first.</summary>
    [Authored] public float Depth { get; set; }

    [Authored] public LayerMask CullingMask { get; set; } = LayerMask.All;

    [Authored] public CameraClear Clear { get; set; }

    [Authored] public Color Background { get; set; } = Color.Clear;

    /// <summary>Where it draws instead of the screen.</summary>
    [Authored] public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize => TargetTexture?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world to clip space, where all that is seen lies between -w and w.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
            var size = SizeAt(1);
            var depthScale = (Orthographic ? 2 : Far + Near) / (Far - Near);
            var projection = Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, depthScale);
            projection.M43 = (Orthographic ? Far + Near : 2 * Far * Near) / (Near - Far);
            (projection.M34, projection.M44) = Orthographic ? (0, 1) : (1, 0);
            return view * projection;
        }
    }

    internal static Roster<Camera> Active { get; } = new();

    /// <summary>The width and height, in world units, of what is seen at a distance.</summary>
    public Vector2 SizeAt(float distance) => new Vector2(Aspect, 1) * 2
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians));

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Quaternion.Conjugate(Transform.Rotation) * (point - Transform.Position);
        var size = SizeAt(local.Z);
        return size.Y == 0 ? Vector3.Zero : new(local.AsVector2() / size + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position
        + Transform.Rotation * new Vector3((point.AsVector2() - new Vector2(0.5f)) * SizeAt(point.Z), point.Z);

    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / new Vector3(PixelSize, 1));

    /// <summary>The ray through a pixel, from the near plane on.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new(point, Near));
        return new(origin, ScreenToWorldPoint(new(point, Far)) - origin);
    }

    public string? Validate() =>
        Far > Near && (Orthographic ? OrthographicSize > 0 : Near > 0 && FieldOfView is > 0 and < 180)
            ? null
            : "a camera needs 0 < near < far, and a fieldOfView between 0 and 180 or an orthographicSize above 0";

    internal static void RaiseDrawing(DrawList list)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Drawing))
            GameConsole.Guard(list, listener);
    }

    protected internal override void OnEnabled() => Active.Add(this);

    protected internal override void OnDisabled() => Active.Remove(this);
}
