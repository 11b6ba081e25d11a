using System.Reflection;

namespace vantrix;

/// <summary>What the declaration of a record says about its stored form.</summary>
public static class RecordSchema
{
    public static uint ClassId(Type record) => Hash.CRC28(record.Name);

    /// <summary>The stored fields in order: those of the base first, each class's own as declared.</summary>
    public static IEnumerable<FieldInfo> Fields(Type record)
    {
        var own = record.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(field => field.MetadataToken);
        return record.BaseType is { } parent ? Fields(parent).Concat(own) : own;
    }

    /// <summary>The element type of a list; none for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
}

/// <summary>A stored record may end before this field, which then keeps its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MayBeAbsentAttribute : Attribute;

/// <summary>The record in this field, or each one in this list, is stored with its class id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PolymorphicAttribute : Attribute;
