namespace game;

/// <summary>The field holds numeric ids of configs, which content names by string id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class ConfigIdAttribute(Type target) : Attribute
{
    public Type Target => target;
}

/// <summary>The field holds numeric ids of configs of class <typeparamref name="T"/>.</summary>
public sealed class ConfigIdAttribute<T>() : ConfigIdAttribute(typeof(T)) where T : ConfBase;

/// <summary>The field holds level ids, each of which the level list must give a level.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LevelIdAttribute : Attribute;

/// <summary>The field holds resource paths, which the packer checks; an empty text names nothing.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ResourcePathAttribute(Type? kind = null) : Attribute
{
    /// <summary>What the path must load as; anything when none.</summary>
    public Type? Kind => kind;
}

/// <summary>The field holds the resource path of a template.</summary>
public sealed class TemplatePathAttribute() : ResourcePathAttribute(typeof(SceneObject));

/// <summary>The field holds the resource path of a sprite.</summary>
public sealed class SpritePathAttribute() : ResourcePathAttribute(typeof(Sprite));
