namespace Engine;

/// <summary>A behaviour that writes debug labels over everything else, anew for every picture.</summary>
public abstract class OverlayBehaviour : Behaviour
{
    protected internal abstract void OnOverlay();

    protected internal override void OnEnabled() => Overlay.Writers.Add(this);

    protected internal override void OnDisabled() => Overlay.Writers.Remove(this);
}

/// <summary>The debug labels, one below the other from the top left of the window.</summary>
public static class Overlay
{
    static readonly TextBlock block = new();
    static CanvasPainter? current;
    static Area room;

    internal static Roster<OverlayBehaviour> Writers { get; } = new();

    /// <summary>Shows a text, with its size in pixels. It has an effect only inside an overlay callback.</summary>
    public static void Label(string text, float fontSize)
    {
        if (current is null)
            return;
        var size = fontSize / Canvas.Scale;
        block.Clear();
        block.Append(text, new(1, null));
        block.Wrap(room.Width / size);
        block.Paint(current, room, Vector2.UnitY, size, Color.Black, rim: size / 12);
        block.Paint(current, room, Vector2.UnitY, size, Color.White);
        room = room.Inset(new Sides(0, block.Size.Y * size, 0, 0));
    }

    internal static void Paint(CanvasPainter painter)
    {
        (current, room) = (painter, Canvas.WindowArea.Inset(4));
        Writers.ForEach(static writer => writer.OnOverlay());
        current = null;
    }
}
