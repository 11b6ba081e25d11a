/*
 * Searches the runtime type of an object for members, of any visibility, that pass a predicate.
 * Fields and properties are collected one inheritance level at a time through RootFirst, while
 * methods come from a single query on the runtime type. The sequences are lazy, so the predicate
 * runs only while the caller enumerates, and the singular lookups stop at the first match.
 */
using System.Reflection;

/// <summary>Finds the members of an object's type, public or not.</summary>
public static class ReflectionUtility
{
    const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// GetFields on a derived type leaves out the private fields of its bases, hence the walk with
    /// DeclaredOnly at each level.
    /// </summary>
    public static IEnumerable<FieldInfo> GetAllFields(object target, Func<FieldInfo, bool> predicate) =>
        RootFirst(target.GetType())
            .SelectMany(type => type.GetFields(Any | BindingFlags.DeclaredOnly))
            .Where(predicate);

    public static IEnumerable<PropertyInfo> GetAllProperties(object target, Func<PropertyInfo, bool> predicate) =>
        RootFirst(target.GetType())
            .SelectMany(type => type.GetProperties(Any | BindingFlags.DeclaredOnly))
            .Where(predicate);

    public static IEnumerable<MethodInfo> GetAllMethods(object target, Func<MethodInfo, bool> predicate) =>
        target.GetType().GetMethods(Any).Where(predicate);

    /// <summary>
    /// If a derived class hides a field, the one nearest the root wins; null means no match.
    /// </summary>
    public static FieldInfo? GetField(object target, string fieldName) =>
        GetAllFields(target, field => field.Name == fieldName).FirstOrDefault();

    public static PropertyInfo? GetProperty(object target, string propertyName) =>
        GetAllProperties(target, property => property.Name == propertyName).FirstOrDefault();

    public static MethodInfo? GetMethod(object target, string methodName) =>
        GetAllMethods(target, method => method.Name == methodName).FirstOrDefault();

    static IEnumerable<Type> RootFirst(Type? type) => type == null ? [] : RootFirst(type.BaseType).Append(type);
}
