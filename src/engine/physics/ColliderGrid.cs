/*
 * Narrows a search for colliders to those near an area, by hashing square cells of the ground
 * plane and ignoring height until the box test. Add and Remove keep the full list, while Refresh
 * files each collider whose Revision has changed under the cells of its swept box. Find gathers
 * candidates from those cells and the large list, or from the full list, and tests their swept
 * boxes. It sees places as of the last Refresh, so a move must be followed by Refresh before a
 * search can notice it.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The broad phase: colliders filed under the ground cells that they cover or have just crossed.</summary>
sealed class ColliderGrid
{
    const float CellSize = 6;

    /// <summary>A collider that covers more cells, such as the ground, is offered to every search instead.</summary>
    const int MostCells = 64;

    readonly Dictionary<long, List<Collider>> cells = [];
    readonly List<Collider> large = [];
    readonly List<Collider> all = [];
    int search;

    public ReadOnlySpan<Collider> All => CollectionsMarshal.AsSpan(all);

    public void Add(Collider collider)
    {
        // A fresh entry has revision 0 and no cells. Reading a collider's Revision places it first
        // and so gives at least 1, which makes the next Refresh file it.
        collider.Filed = new() { Index = all.Count };
        all.Add(collider);
    }

    public void Remove(Collider collider)
    {
        File(collider, default);
        var last = all[^1];
        // The last collider moves into the freed index, so nothing is shifted but the order
        // changes. If the collider is itself the last, it overwrites itself and is then dropped.
        all[last.Filed.Index = collider.Filed.Index] = last;
        all.RemoveAt(all.Count - 1);
    }

    /// <summary>Files again whatever has moved.</summary>
    public void Refresh()
    {
        foreach (var collider in All)
        {
            ref var entry = ref collider.Filed;
            if (entry.Revision == collider.Revision)
                continue;
            var bounds = collider.Bounds;
            var travel = bounds.Center - (collider.LastCenter ?? bounds.Center);
            entry.Revision = collider.Revision;
            // The box spans the old place and the new: a centre that went from x = 0 to 4 with
            // size 1 gives centre 2 and size 5, so -0.5 to 4.5.
            entry.Swept = new(bounds.Center - travel / 2, bounds.Size + Vector3.Abs(travel));
            File(collider, Cells.Under(entry.Swept));
        }
    }

    /// <summary>Appends each collider whose bounds touch the area or did so on its way since the last step.</summary>
    public void Find(Bounds area, LayerMask layers, List<Collider> found)
    {
        search++;
        var range = Cells.Under(area);
        // With more cells to look up than there are colliders, testing the whole list is less
        // work.
        if (range.Count > all.Count)
        {
            Sift(all, area, layers, found);
            return;
        }

        Sift(large, area, layers, found);
        for (var x = range.Left; x < range.Right; x++)
        {
            for (var z = range.Near; z < range.Far; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var cell))
                    Sift(cell, area, layers, found);
            }
        }
    }

    /// <summary>
    /// No two cells share a key, because z stays within a million of zero and so spans fewer values
    /// than the factor.
    /// </summary>
    static long Key(int x, int z) => x * 4_000_037L + z;

    void Sift(List<Collider> candidates, Bounds area, LayerMask layers, List<Collider> found)
    {
        foreach (var collider in candidates)
        {
            ref var entry = ref collider.Filed;
            if (entry.Search != search && layers.Contains(collider.Owner.Layer) && entry.Swept.Intersects(area))
                found.Add(collider);
            // Rejected colliders are stamped too, since another cell of the same search would only
            // repeat the answer.
            entry.Search = search;
        }
    }

    void File(Collider collider, Cells range)
    {
        if (range == collider.Filed.Cells)
            return;
        // Removal must come before the new range is stored, as Visit finds the old lists through
        // Filed.Cells.
        Visit(collider, static (cell, member) => cell.Remove(member));
        collider.Filed.Cells = range;
        Visit(collider, static (cell, member) => cell.Add(member));
    }

    void Visit(Collider collider, Action<List<Collider>, Collider> change)
    {
        var range = collider.Filed.Cells;
        if (range.Count > MostCells)
        {
            change(large, collider);
            return;
        }

        for (var x = range.Left; x < range.Right; x++)
        {
            for (var z = range.Near; z < range.Far; z++)
                change(CollectionsMarshal.GetValueRefOrAddDefault(cells, Key(x, z), out _) ??= [], collider);
        }
    }

    /// <summary>The grid's notes on one collider.</summary>
    public struct Entry
    {
        public int Index;
        public int Revision;
        public int Search;
        public Bounds Swept;
        public Cells Cells;
    }

    /// <summary>A rectangle of cells, without its right column and far row.</summary>
    public readonly record struct Cells(int Left, int Near, int Right, int Far)
    {
        public long Count => (long)(Right - Left) * (Far - Near);

        public static Cells Under(Bounds area)
        {
            Vector3 min = area.Min, max = area.Max;
            // The added 1 makes the far edges exclusive: x from -1 to 7 gives Left -1 and Right 2,
            // so columns -1, 0 and 1.
            return new(At(min.X), At(min.Z), At(max.X) + 1, At(max.Z) + 1);
        }

        static int At(float place) => Math.Clamp((int)MathF.Floor(place / CellSize), -1_000_000, 1_000_000);
    }
}
