/// <summary>Tells an editor to hide a field, depending on another one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalHideAttribute : Attribute
{
    public readonly string conditionalSourceField;
    public readonly int enumIndex;

    /// <summary>Depends on the named true/false field.</summary>
    public ConditionalHideAttribute(string boolVariableName) => conditionalSourceField = boolVariableName;

    /// <summary>Depends on whether the named enumeration field holds the item with that index.</summary>
    public ConditionalHideAttribute(string enumVariableName, int enumIndex)
    {
        conditionalSourceField = enumVariableName;
        this.enumIndex = enumIndex;
    }
}

/// <summary>Tells an editor to show a method as a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CustomButtonAttribute(string? text = null, CustomButtonAttribute.ButtonEnableMode enableMode = 0)
    : Attribute
{
    public enum ButtonEnableMode { Always, Play, Editor }

    public string? Text => text;
    public ButtonEnableMode EnableMode => enableMode;
}

/// <summary>Tells an editor to show a field without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
