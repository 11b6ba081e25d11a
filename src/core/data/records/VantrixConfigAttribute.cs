/// <summary>Marks a text field of a scene component as holding the string id of a config.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VantrixConfigAttribute(Type? filter = null, bool includeSubClasses = false) : Attribute
{
    /// <summary>The class that the config must have; any when none.</summary>
    public readonly Type? Filter = filter;

    public readonly bool IncludeSubClasses = includeSubClasses;
}
