/*
 * Offers list operations as plain static calls that forward to extension methods or to
 * ArrayExtensions. Assign takes its destination by reference, and both of its lists may be null.
 */
namespace game;

/// <summary>The list operations, for growable lists.</summary>
public static class ListUtil
{
    public static bool AddUnique<T>(List<T> dst, T o) => dst.AddUnique(o);

    public static void AddUnique<T>(List<T> dst, List<T> src) => dst.AddUnique(src);

    public static void Assign<T>(ref List<T>? dst, List<T>? src) => ArrayExtensions.Assign(ref dst, src);

    public static bool ContainsAnyOf<T>(List<T> list, List<T> other) => list.ContainsAnyOf(other);

    public static void Shuffle<T>(List<T> list, int seed = -1) => ArrayExtensions.Shuffle(list, seed);

    public static string Trace<T>(List<T> list) => list.Trace();
}
