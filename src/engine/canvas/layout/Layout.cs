namespace Engine;

/// <summary>Gives each active child that has a rectangle a cell of its own, in sibling order.</summary>
public abstract class Layout : CanvasBehaviour, IContentSize
{
    [Authored] public float Spacing { get; set => Canvas.Change(ref field, value); }

    [Authored] public Sides Padding { get; set => Canvas.Change(ref field, value); }

    /// <summary>Where the cells gather when they leave room over.</summary>
    [Authored] public Anchor Align { get; set => Canvas.Change(ref field, value); }

    Vector2 IContentSize.Measure(float width)
    {
        using var items = Items();
        return Measure(items, width - Padding.Total.X) + Padding.Total;
    }

    internal static bool Moves(Rect? child) => child is { Free: false, Owner.ActiveSelf: true };

    internal void Arrange(Area area)
    {
        using var items = Items();
        Arrange(items, area.Inset(Padding));
    }

    private protected abstract Vector2 Measure(List<Rect> items, float width);

    private protected abstract void Arrange(List<Rect> items, Area room);

    PooledList<Rect> Items()
    {
        var items = PooledList<Rect>.Borrow();
        foreach (var child in Transform.Children)
        {
            if (child.Get<Rect>() is { } rect && Moves(rect))
                items.Add(rect);
        }

        return items;
    }
}

/// <summary>Cells in one line. Children without a size along it share what the others leave.</summary>
public abstract class LineLayout : Layout
{
    readonly int axis;

    private protected LineLayout(int axis) => this.axis = axis;

    private protected override Vector2 Measure(List<Rect> items, float width)
    {
        var total = Vector2.Zero;
        total[axis] = Spacing * Math.Max(items.Count - 1, 0);
        foreach (var item in items)
        {
            var size = item.Wanted(width) + item.Margin.Total;
            total[axis] += size[axis];
            total[1 - axis] = MathF.Max(total[1 - axis], size[1 - axis]);
        }

        return total;
    }

    private protected override void Arrange(List<Rect> items, Area room)
    {
        var (sharing, yielding) = (0, 0f);
        foreach (var item in items)
        {
            var wanted = item.Wanted(room.Width)[axis];
            sharing += wanted > 0 ? 0 : 1;
            yielding += Yields(item) ? wanted : 0;
        }

        var size = room.Size;
        var needed = Measure(items, room.Width)[axis];
        var share = sharing == 0 ? 0 : MathF.Max(size[axis] - needed, 0) / sharing;
        var squeeze = yielding > 0 ? Maths.Clamp01((needed - size[axis]) / yielding) : 0;
        size[axis] = needed + share * sharing - squeeze * yielding;
        var corner = room.Align(size, Align.Fraction()).At(Vector2.UnitY);
        foreach (var item in items)
        {
            var wanted = item.Wanted(room.Width)[axis];
            size[axis] = (wanted > 0 ? wanted * (Yields(item) ? 1 - squeeze : 1) : share) + item.Margin.Total[axis];
            item.Place(new(corner with { Y = corner.Y - size.Y }, corner with { X = corner.X + size.X }));
            corner[axis] += (axis == 0 ? 1 : -1) * (size[axis] + Spacing);
        }
    }

    /// <summary>In a row that is too full, labels that take the width of their text give way.</summary>
    bool Yields(Rect item) => axis == 0 && (item.Fit & Fit.Width) != 0 && item.Get<Label>() is not null;
}

/// <summary>Lays the children out from left to right.</summary>
public sealed class Row() : LineLayout(axis: 0);

/// <summary>Lays the children out from top to bottom.</summary>
public sealed class Column() : LineLayout(axis: 1);

/// <summary>Lays the children out in rows of equal cells, from the top left.</summary>
public sealed class Grid : Layout, IValidated
{
    [Authored] int columns = 3;
    [Authored] Vector2 cell = new(100);

    public string? Validate() => columns < 1 ? "a grid needs at least one column" : null;

    private protected override Vector2 Measure(List<Rect> items, float width)
    {
        var counts = new Vector2(columns, Math.Max((items.Count + columns - 1) / columns, 1));
        return counts * (cell + new Vector2(Spacing)) - new Vector2(Spacing);
    }

    private protected override void Arrange(List<Rect> items, Area room)
    {
        var first = room.Align(Measure(items, room.Width), Align.Fraction()).Align(cell, Vector2.UnitY);
        for (var i = 0; i < items.Count; i++)
            items[i].Place(first.Moved(new Vector2(i % columns, -(i / columns)) * (cell + new Vector2(Spacing))));
    }
}
