namespace Engine;

/// <summary>Where something sits in the room it has.</summary>
public enum Anchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Fills the room, whatever its own size.</summary>
    Stretch,

    /// <summary>As large as the whole window, also inside the centred column of a wide one.</summary>
    Screen,
}

/// <summary>Turns anchors into numbers.</summary>
public static class Anchors
{
    /// <summary>The anchor as a fraction of the width and height, from the bottom left.</summary>
    public static Vector2 Fraction(this Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => new(0, 1),
        Anchor.Top => new(0.5f, 1),
        Anchor.TopRight => new(1, 1),
        Anchor.Left => new(0, 0.5f),
        Anchor.Right => new(1, 0.5f),
        Anchor.BottomLeft => new(0, 0),
        Anchor.Bottom => new(0.5f, 0),
        Anchor.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };
}
