namespace Engine;

/// <summary>
/// The root of an interface. It covers the window, in units that make the window at least 360 by 640, and stands in
/// front of its camera so that its objects have places in the world. Without a camera those places are screen pixels.
/// </summary>
public sealed class Canvas : Behaviour
{
    static readonly Vector2 designSize = new(360, 640);
    static readonly List<Canvas> active = [];
    static int changes;

    (int Changes, int Structure, int Language, Vector2 Screen) laidOutFor;

    /// <summary>How many screen pixels one unit is.</summary>
    public static float Scale => MathF.Min(Screen.Width / designSize.X, Screen.Height / designSize.Y);

    /// <summary>How many times any canvas has been laid out.</summary>
    public static int LayoutCount { get; private set; }

    /// <summary>The camera in front of which it stands and after which it is drawn.</summary>
    [Authored] public Camera? WorldCamera { get; set; }

    [Authored] public float PlaneDistance { get; set; } = 1;

    /// <summary>A canvas of a higher order lies over one of a lower.</summary>
    [Authored]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            if (active.Remove(this))
                Enlist();
        }
    }

    /// <summary>The whole window in units; the origin is its middle.</summary>
    public Vector2 Size => WindowSize;

    /// <summary>The active canvases, the lowest first.</summary>
    public static IReadOnlyList<Canvas> Active => active;

    internal static Vector2 WindowSize => Screen.Size / Scale;

    internal static Area WindowArea => Area.Around(Vector2.Zero, WindowSize);

    internal static Matrix3x2 RootToScreen => new(Scale, 0, 0, Scale, Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Brings every rectangle up to date; does nothing when nothing has changed.</summary>
    public static void LayOutAll()
    {
        foreach (var canvas in active)
        {
            var state = (changes, canvas.Transform.StructureVersion, Localization.Version, Screen.Size);
            if (canvas.laidOutFor == state)
                continue;
            canvas.laidOutFor = state;
            LayoutCount++;
            LayOutChildren(canvas.Transform, WindowArea);
        }
    }

    internal static void Step()
    {
        LayOutAll();
        foreach (var canvas in active)
            canvas.StandInWorld();
    }

    /// <summary>Sets a value that layout depends on.</summary>
    internal static void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        changes++;
    }

    /// <summary>
    /// From an object's own space to screen pixels. It never goes through the world, so it stays exact.
    /// </summary>
    internal static Matrix3x2 ToScreen(Transform transform) =>
        transform.Parent is { } parent && transform.Get<Canvas>() is null
            ? ToParent(transform) * ToScreen(parent)
            : RootToScreen;

    internal static Matrix3x2 ToParent(Transform transform)
    {
        var (position, scale, rotation) = (transform.LocalPosition, transform.LocalScale, transform.LocalRotation);
        if (rotation.IsIdentity)
            return new(scale.X, 0, 0, scale.Y, position.X, position.Y);
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        return Matrix3x2.CreateScale(scale.AsVector2())
            * new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, position.X, position.Y);
    }

    protected internal override void OnEnabled()
    {
        Enlist();
        StandInWorld();
    }

    protected internal override void OnDisabled() => active.Remove(this);

    /// <summary>An object without a rectangle hands its parent's on to its children.</summary>
    static void LayOutChildren(Transform parent, Area area)
    {
        var layout = parent.Get<Layout>();
        layout?.Arrange(area);
        foreach (var child in parent.Children)
        {
            var rect = child.Get<Rect>();
            if (layout is null || !Layout.Moves(rect))
                rect?.Place(area);
            if (child.Owner.ActiveSelf)
                LayOutChildren(child, rect?.Placed ?? area);
        }
    }

    void Enlist() => active.Insert(active.FindLastIndex(other => other.SortingOrder <= SortingOrder) + 1, this);

    void StandInWorld()
    {
        if (WorldCamera.OrNull() is not { } camera)
        {
            Transform.SetPositionAndRotation(new(Screen.Size / 2, 0), Quaternion.Identity);
            Transform.LocalScale = new(Scale);
            return;
        }

        var middle = camera.ViewportToWorldPoint(new(0.5f, 0.5f, PlaneDistance));
        Transform.SetPositionAndRotation(middle, camera.Transform.Rotation);
        Transform.LocalScale = new(camera.SizeAt(PlaneDistance).Y / Size.Y);
    }
}
