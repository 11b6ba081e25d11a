namespace Engine;

/// <summary>How a surface is drawn. Its colour and texture multiply the colours of the mesh.</summary>
[AssetFile("templates", ".material.yaml")]
public sealed class Material : Asset, IValidated
{
    /// <summary>The one shader that is lit; every other draws its colours as they are.</summary>
    public const string ToonShader = "Game/Toon";

    public const string UnlitShader = "Game/Unlit";
    public const string DebugShader = "Game/DebugDraw";

    /// <summary>With this keyword a surface crumbles into embers as its alpha falls.</summary>
    public const string DissolveKeyword = "_ALPHAPREMULTIPLY_ON";

    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    const string BaseMap = "_BaseMap";
    const float OneMinusSourceAlpha = 10;

    static readonly string[] shaders = [ToonShader, UnlitShader, DebugShader];

    Dictionary<string, float>? floats;
    Dictionary<string, string>? tags;
    HashSet<string>? keywords;
    int? renderQueue;

    /// <summary>What a renderer without a material of its own is drawn with.</summary>
    public static Material Default { get; } = new();

    [Authored] public string Shader { get; init; } = ToonShader;

    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public BlendMode Blend { get; set; }

    [Authored] public Vector2 TextureScale { get; set; } = Vector2.One;

    [Authored] public bool DoubleSided { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Lower queues are drawn first. Unless it is set, it follows from the blend mode.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (Blend == BlendMode.Opaque ? OpaqueQueue : TransparentQueue);
        set => renderQueue = value;
    }

    public bool WritesDepth => GetFloat("_ZWrite", Blend == BlendMode.Opaque ? 1 : 0) != 0;

    [Authored]
    MottleTexture? Mottle
    {
        get => Texture as MottleTexture;
        set => Texture = value;
    }

    /// <summary>A material that starts like this one and can be changed without affecting it.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = floats is null ? null : new(floats);
        copy.tags = tags is null ? null : new(tags);
        copy.keywords = keywords is null ? null : [.. keywords];
        return copy;
    }

    public float GetFloat(string name, float missing = 0) => floats?.GetValueOrDefault(name, missing) ?? missing;

    /// <summary>"_ZWrite" switches depth writing, and a "_DstBlend" of 10 lets the background show through.</summary>
    public void SetFloat(string name, float value)
    {
        (floats ??= [])[name] = value;
        if (name == "_DstBlend" && value == OneMinusSourceAlpha)
            Blend = BlendMode.Transparent;
    }

    public void SetTextureScale(string name, Vector2 scale) =>
        TextureScale = name == BaseMap ? scale : throw new ArgumentException($"A material's texture is '{BaseMap}'.");

    public bool HasKeyword(string keyword) => keywords?.Contains(keyword) ?? false;

    public void EnableKeyword(string keyword) => (keywords ??= []).Add(keyword);

    public string GetTag(string name) => tags?.GetValueOrDefault(name) ?? "";

    public void SetTag(string name, string value) => (tags ??= [])[name] = value;

    public string? Validate() =>
        shaders.Contains(Shader) ? null : $"unknown shader '{Shader}'; {Spelling.Suggest(Shader, shaders)}";
}
