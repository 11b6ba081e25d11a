namespace Engine;

/// <summary>Finds the pairs of discs that are near each other, at a cost that follows how crowded they are.</summary>
sealed class NeighbourGrid
{
    const float CellSize = 3;

    // The grid wraps round after this many cells; far discs that share a cell are told apart by the caller.
    const int Across = 64;

    readonly int[] heads = new int[Across * Across];
    readonly List<(int Disc, int Next)> entries = [];
    readonly List<int> lastSeenBy = [];

    public void Clear()
    {
        Array.Fill(heads, -1);
        entries.Clear();
        lastSeenBy.Clear();
    }

    /// <summary>Files the next disc, counting from 0, and lists once each earlier disc that may touch it.</summary>
    public void Add(Vector2 centre, float radius, List<int> earlier)
    {
        var disc = lastSeenBy.Count;
        lastSeenBy.Add(disc);
        earlier.Clear();
        var extent = new Vector2(Math.Min(radius, CellSize * Across / 2));
        var min = (centre - extent) / CellSize;
        var max = (centre + extent) / CellSize;
        for (var row = (long)MathF.Floor(min.Y); row <= max.Y; row++)
        {
            for (var column = (long)MathF.Floor(min.X); column <= max.X; column++)
            {
                ref var head = ref heads[(row & (Across - 1)) * Across + (column & (Across - 1))];
                for (var entry = head; entry >= 0; entry = entries[entry].Next)
                {
                    var other = entries[entry].Disc;
                    if (lastSeenBy[other] != disc)
                        earlier.Add(other);
                    lastSeenBy[other] = disc;
                }

                entries.Add((disc, head));
                head = entries.Count - 1;
            }
        }
    }
}
