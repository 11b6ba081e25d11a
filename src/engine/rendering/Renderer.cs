namespace Engine;

/// <summary>Something that cameras draw while it is enabled, on their layers and in their view.</summary>
public abstract class Renderer : Behaviour
{
    Material? ownMaterial;

    /// <summary>The material as it is, perhaps shared with others: replace it, but do not change it.</summary>
    public Material SharedMaterial { get; set; } = Material.Default;

    /// <summary>This renderer's own material, copied from the shared one when first asked for.</summary>
    public Material Material
    {
        get => ownMaterial == SharedMaterial ? ownMaterial : SharedMaterial = ownMaterial = SharedMaterial.Copy();
        set => SharedMaterial = value;
    }

    /// <summary>Within a render queue, the project's sorting layers are drawn in their order.</summary>
    [Authored] public string SortingLayer { get; set; } = "Default";

    /// <summary>Within a sorting layer, higher orders are drawn later.</summary>
    [Authored] public int SortingOrder { get; set; }

    [Authored] public bool CastShadows { get; set; } = true;

    /// <summary>Multiplies a mesh's colours without a material of its own; an alpha below 1 fades it.</summary>
    [Authored] public Color Tint { get; set; } = Color.White;

    /// <summary>A colour that covers a mesh, unlit, as far as its alpha says.</summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>The box in the world that holds all it draws.</summary>
    public abstract Bounds Bounds { get; }

    internal static Roster<Renderer> Active { get; } = new();

    // Templates write "material", and copying must not make an instance of it.
    [Authored]
    Material? _material
    {
        get => SharedMaterial;
        set => SharedMaterial = value ?? Material.Default;
    }

    /// <summary>Adds its meshes or triangles; the list sorts them by this renderer's order and distance.</summary>
    protected internal abstract void Draw(DrawList list);

    protected internal override void OnEnabled() => Active.Add(this);

    protected internal override void OnDisabled() => Active.Remove(this);
}
