/*
 * Adds lookups, random picks, shuffling, copying and searches to lists, arrays included. First,
 * Last and RandomValue go through NotEmpty and throw on an empty list, while GetOr falls back to a
 * default for an index out of range. The methods that add elements need a target that can grow; a
 * plain array throws there.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>Operations on any indexable list.</summary>
public static class ArrayExtensions
{
    public static T First<T>(this IList<T> list) => NotEmpty(list)[0];

    public static T Last<T>(this IList<T> list) => NotEmpty(list)[list.Count - 1];

    public static T RandomValue<T>(this IList<T> list) => NotEmpty(list)[Rng.Range(0, list.Count)];

    public static T GetOr<T>(this IList<T> list, int idx, T defaultValue) =>
        list.HasIndex(idx) ? list[idx] : defaultValue;

    public static bool HasIndex<T>(this IList<T> list, int index) => index >= 0 && index < list.Count;

    public static bool IsEmpty<T>(this IList<T> list) => list.Count == 0;

    /// <summary>
    /// True for an empty list as well; a destroyed object counts as null even though its reference
    /// is still set.
    /// </summary>
    public static bool HasOnlyNulls<T>(this IList<T> list) =>
        !list.Contains(static item => item is not (null or Destroyable { IsDestroyed: true }));

    /// <summary>Moves every element to another place, without advancing the random generator.</summary>
    public static void Shuffle<T>(this IList<T> list, int seed = -1)
    {
        // Saved before any seeding and put back at the end, so the caller's later random numbers
        // are the same as without the shuffle.
        ulong state = Rng.State;
        if (seed >= 0)
            Rng.Seed(seed);
        // The upper bound n is left out of the draw, so no element is swapped with itself and each
        // one ends up in another place. Lists of zero or one element stay as they are.
        for (int n = list.Count - 1; n > 0; n--)
            list.Swap(Rng.Range(0, n), n);
        Rng.State = state;
    }

    public static IList<T> Swap<T>(this IList<T> list, int a, int b)
    {
        (list[a], list[b]) = (list[b], list[a]);
        return list;
    }

    public static int GetLoopedIndex<T>(this IList<T> list, int index) => (int)Maths.Repeat(index, list.Count);

    public static int GetNextLoopedIndex<T>(this IList<T> list, int current) => list.GetLoopedIndex(current + 1);

    public static void ForEach<T>(this IEnumerable<T> list, Action<T> action)
    {
        foreach (T item in list)
            action(item);
    }

    /// <summary>Overwrites each element with a new result of the action.</summary>
    public static void ForEach<T>(this IList<T> list, Func<T> action)
    {
        // The action runs once for each index, in ascending order, and the old element is not
        // passed to it.
        for (int i = 0; i < list.Count; i++)
            list[i] = action();
    }

    public static void AddRange<T>(this IList<T> self, IList<T> list)
    {
        // The count is read once beforehand, so adding a list to itself doubles it instead of
        // running on forever.
        for (int i = 0, count = list.Count; i < count; i++)
            self.Add(list[i]);
    }

    /// <summary>Gives the destination the source's elements; a missing source changes nothing.</summary>
    public static void Assign<T>([NotNullIfNotNull(nameof(src))] ref List<T>? dst, IList<T>? src)
    {
        if (src == null)
            return;

        dst ??= [];
        // Clearing would empty the source too if both were the same list. Otherwise the elements
        // are copied, so the two lists stay independent.
        if (ReferenceEquals(dst, src))
            return;
        dst.Clear();
        AddRange(dst, src);
    }

    public static bool AddUnique<T>(this IList<T> dst, T o)
    {
        if (dst.Contains(o))
            return false;

        dst.Add(o);
        return true;
    }

    /// <summary>
    /// Each element is checked against the growing destination, so duplicates within the source are
    /// added only once.
    /// </summary>
    public static void AddUnique<T>(this IList<T> dst, IList<T> src)
    {
        for (int i = 0; i < src.Count; i++)
            dst.AddUnique(src[i]);
    }

    /// <summary>
    /// Searches from the end and stops at the first match, which matters only to a predicate with
    /// side effects.
    /// </summary>
    public static bool Contains<T>(this IList<T> list, Predicate<T> predicate)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (predicate(list[i]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Compares pair by pair, so the cost grows with the product of both lengths; an empty other
    /// list gives false.
    /// </summary>
    public static bool ContainsAnyOf<T>(this IList<T> list, IList<T> other)
    {
        for (int i = 0; i < other.Count; i++)
        {
            if (list.Contains(other[i]))
                return true;
        }
        return false;
    }

    static IList<T> NotEmpty<T>(IList<T> list) => list.Count > 0 ? list : throw new ArgumentOutOfRangeException();
}
