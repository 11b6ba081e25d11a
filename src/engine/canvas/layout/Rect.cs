namespace Engine;

/// <summary>The axes along which a rectangle takes the size of its text or of the children that it lays out.</summary>
[Flags]
public enum Fit { None = 0, Width = 1, Height = 2, Both = Width | Height }

/// <summary>A component that knows how much room its content wants.</summary>
interface IContentSize
{
    Vector2 Measure(float width);
}

/// <summary>
/// An object's rectangle on the canvas. Layout gives it a resting place in its parent and the transform's distance
/// from there is <see cref="At"/>, so tweens and animations may move, turn and scale the transform freely.
/// </summary>
public sealed class Rect : Component
{
    /// <summary>A size of 0 means "fill", so a size that code asks for stays just above it.</summary>
    const float Least = 0.0001f;

    [Authored] Vector2 size;
    [Authored] Fit fit;
    [Authored] Anchor pivot;
    Vector2 restingPlace;

    [Authored]
    public Anchor Anchor { get; set => Canvas.Change(ref field, value); }

    /// <summary>The room kept free at the sides of the parent; negative to reach beyond them.</summary>
    [Authored]
    public Sides Margin { get; set => Canvas.Change(ref field, value); }

    /// <summary>The part of the parent to sit in, in fractions.</summary>
    [Authored]
    public Area Span { get; set => Canvas.Change(ref field, value); } = Area.Unit;

    /// <summary>Whether a row, column or grid on the parent leaves this rectangle alone.</summary>
    [Authored]
    public bool Free { get; set => Canvas.Change(ref field, value); }

    /// <summary>The anchored position: the offset from where the anchor puts it, with y up.</summary>
    [Authored]
    public Vector2 At
    {
        get => Transform.LocalPosition.AsVector2() - restingPlace;
        set => Transform.LocalPosition = new(restingPlace + value, Transform.LocalPosition.Z);
    }

    /// <summary>The size as laid out. Setting it fixes both axes.</summary>
    public Vector2 Size
    {
        get => Area.Size;
        set => Canvas.Change(ref size, Vector2.Max(value, new(Least)));
    }

    public float Width
    {
        get => Area.Width;
        set => Canvas.Change(ref size, size with { X = MathF.Max(value, Least) });
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Area Area
    {
        get
        {
            Canvas.LayOutAll();
            return Placed;
        }
    }

    /// <summary>The pivot in the parent's space as laid out, for measuring between siblings.</summary>
    public Vector2 Position
    {
        get
        {
            Canvas.LayOutAll();
            return Transform.LocalPosition.AsVector2();
        }
    }

    /// <summary>The middle of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter => ToScreen(Area.Center);

    internal Area Placed { get; private set; }

    internal Fit Fit => fit;

    [Authored] float width { get => size.X; set => size.X = value; }

    [Authored] float height { get => size.Y; set => size.Y = value; }

    /// <summary>The object's rectangle; one that fills the parent is added when it has none.</summary>
    public static Rect Of(SceneObject owner) => owner.Get<Rect>() ?? owner.Add<Rect>();

    /// <summary>Makes it fill the parent, less a margin on every side.</summary>
    public void Stretch(float margin = 0)
    {
        Anchor = Anchor == Anchor.Screen ? Anchor.Screen : Anchor.Stretch;
        Span = Area.Unit;
        Margin = new(margin);
        At = Vector2.Zero;
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Canvas.ToScreen(Transform));

    public Vector2 FromScreen(Vector2 pixel) =>
        Matrix3x2.Invert(Canvas.ToScreen(Transform), out var back) ? Vector2.Transform(pixel, back) : Vector2.Zero;

    /// <summary>The size asked for, with 0 on an axis that takes whatever room there is.</summary>
    internal Vector2 Wanted(float roomWidth)
    {
        if (Anchor is Anchor.Stretch or Anchor.Screen)
            return Vector2.Zero;
        if (fit == Fit.None || Get<IContentSize>() is not { } content)
            return size;
        var limit = size.X > 0 ? size.X : roomWidth - Margin.Total.X;
        var measured = Vector2.Max(content.Measure(limit), new(Least));
        return new((fit & Fit.Width) != 0 ? measured.X : size.X, (fit & Fit.Height) != 0 ? measured.Y : size.Y);
    }

    internal void Place(Area parent)
    {
        var room = Anchor == Anchor.Screen ? Area.Around(parent.Center, Canvas.WindowSize) : parent.Part(Span);
        var wanted = Wanted(room.Width);
        room = room.Inset(Margin);
        var filled = Vector2.Max(room.Size, Vector2.Zero);
        var taken = new Vector2(wanted.X > 0 ? wanted.X : filled.X, wanted.Y > 0 ? wanted.Y : filled.Y);
        var area = room.Align(taken, Anchor.Fraction());
        var place = area.At(pivot.Fraction());
        Placed = area.Moved(-place);
        if (place == restingPlace)
            return;
        var at = At;
        restingPlace = place;
        At = at;
    }
}
