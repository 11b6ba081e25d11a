/*
 * Converts between data vectors and engine vectors, tests values and bounds, handles bits, and
 * reuses list elements. The bit methods for int go through uint, and the BitArray methods build on
 * them bit by bit. For lists, AddOrReuse is called with rising indexes to refill a list without
 * making new items, and Trim then drops what is left over.
 */
using System.Collections;

namespace game;

/// <summary>The helpers of the gameplay code, beside those of the global class of the same name.</summary>
public static partial class Extensions
{
    public static bool IsEmpty(this Quaternion q) => q.AsVector4() == Vector4.NegativeInfinity;

    public static bool IsEqual(this Vector3 a, Vector3 b) => a == b;

    public static bool IsEqual(this Vector2 a, Vector2 b) => a == b;

    public static Vector2 ToVector2(this DataVec2 v) => new(v.x, v.y);

    public static DataVec2 ToDataVec2(this Vector2 v) => new() { x = v.X, y = v.Y };

    public static Vector3 ToVector3(this DataVec3 v) => new(v.x, v.y, v.z);

    public static DataVec3 ToDataVec3(this Vector3 v) => new() { x = v.X, y = v.Y, z = v.Z };

    /// <summary>
    /// For a box along the axes, two opposite corners inside mean that the whole box is inside.
    /// </summary>
    public static bool Contains(this Bounds bounds, Bounds target) =>
        bounds.Contains(target.Min) && bounds.Contains(target.Max);

    public static bool BitIsSet(this int self, int bit) => ((uint)self).BitIsSet(bit);

    public static int BitSet(this int self, int bit, bool flag) => (int)((uint)self).BitSet(bit, flag);

    /// <summary>
    /// Index i becomes bit i: true, false, true with n = 3 gives 5. The array must hold at least n
    /// bits.
    /// </summary>
    public static uint GetUint(this BitArray bits, int n = 32)
    {
        uint v = 0;
        for (int i = 0; i < n; i++)
        {
            if (bits[i])
                v = v.BitSet(i, true);
        }
        return v;
    }

    public static void SetUint(this BitArray bits, uint v, int n = 32)
    {
        for (int i = 0; i < n; i++)
            bits[i] = v.BitIsSet(i);
    }

    /// <summary>
    /// Copies the list only; elements of a reference type are shared by both lists.
    /// </summary>
    public static List<T> Clone<T>(this List<T> list) => [.. list];

    /// <summary>Hands out element i, appending a new one first when i is just past the end.</summary>
    public static void AddOrReuse<T>(this List<T> list, int i, out T item) where T : new()
    {
        // With two elements, indexes 0 and 1 are reused and 2 appends. A larger index throws
        // below, and a reused item still has its old contents.
        if (i == list.Count)
            list.Add(new T());
        item = list[i];
    }

    public static void Trim<T>(this List<T> list, int n)
    {
        if (list.Count > n)
            list.RemoveRange(n, list.Count - n);
    }
}
