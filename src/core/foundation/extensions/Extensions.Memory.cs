/*
 * Estimates memory by reflection over instance fields. GetApproxMemSize adds up value fields and
 * references, and ReferentSize sizes what a reference points to, calling back for ordinary
 * objects. Both rely on the static mem_history, which only a top call clears, so calls must not
 * overlap.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

public static partial class Extensions
{
    /// <summary>
    /// Compares by reference, so equal but separate objects both count, and a cycle ends at the
    /// second visit.
    /// </summary>
    static readonly HashSet<object?> mem_history = new(ReferenceEqualityComparer.Instance);

    /// <summary>Estimates the bytes of an object and all it refers to, each object counted once.</summary>
    public static long GetApproxMemSize(object? obj, int str_symb_size = sizeof(char), bool is_top = true)
    {
        if (is_top)
            mem_history.Clear();
        if (!mem_history.Add(obj))
            return 0;
        if (obj == null)
            return IntPtr.Size;

        return obj.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Sum(field => field.FieldType.IsValueType
                ? ValueSize(field.FieldType)
                : IntPtr.Size + ReferentSize(field.GetValue(obj), str_symb_size));
    }

    /// <summary>
    /// An enum is counted as 4 bytes, whatever its underlying type.
    /// </summary>
    static long ValueSize(Type type) => type.IsEnum ? sizeof(int) : RuntimeHelpers.SizeOf(type.TypeHandle);

    /// <summary>
    /// Strings and arrays are sized by length alone, without following elements: "abc" at 2 bytes a
    /// symbol gives 6. The string[] case must stay before Array, which would also match it.
    /// </summary>
    static long ReferentSize(object? value, long symbolSize) => value switch
    {
        null => 0,
        string text => text.Length * symbolSize,
        string[] texts => texts.Length * (IntPtr.Size + symbolSize),
        Array array => array.LongLength * RuntimeHelpers.SizeOf(array.GetType().GetElementType()!.TypeHandle),
        _ => GetApproxMemSize(value, (int)symbolSize, is_top: false),
    };
}
