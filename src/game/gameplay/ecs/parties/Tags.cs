namespace ecs;

/// <summary>The texts by which unit queries can pick an entity.</summary>
public struct Tag
{
    public List<string>? tags;

    public readonly bool IsMatch(string tag) => tags is not null && tags.Contains(tag);
}

/// <summary>A tag that an entity refers to, such as that of the units it guards.</summary>
public struct TagReference
{
    public string? tag;
}

/// <summary>Keeps damage, the giant's aim and ordinary unit queries away from an entity.</summary>
public struct UntouchableTag;

/// <summary>Hides an entity from target searches and ordinary unit queries.</summary>
public struct UnseenTag;
