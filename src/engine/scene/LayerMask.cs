/*
 * Packs layer indices into an int, so that index 3 becomes 1 << 3 = 8, and unions them with OR.
 * Names resolve to their position in the project's layer list.
 */
namespace Engine;

/// <summary>A set of layers, one bit each. The project's settings name them.</summary>
public readonly record struct LayerMask(int Bits) : IReadable<LayerMask>
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var bits = 0;
        foreach (var name in names)
            bits |= 1 << LayerNamed(name);
        return new(bits);
    }

    /// <summary>
    /// IndexOf gives -1 for an unknown name, which must not reach a shift.
    /// </summary>
    public static int LayerNamed(string name) => Project.Settings.Layers.IndexOf(name) is var layer and >= 0
        ? layer
        : throw new ArgumentException($"There is no layer named '{name}'.");

    /// <summary>
    /// The shift binds before the AND: with Bits 8, layer 3 gives 1 and layer 2 gives 0.
    /// </summary>
    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    /// <summary>Reads "all", one layer's name or a list of names.</summary>
    public static LayerMask Read(ContentNode node) => node switch
    {
        { IsList: true } => new(node.Items.Aggregate(0, (bits, item) => bits | 1 << ReadLayer(item))),
        { Text: "all" } => All,
        _ => new(1 << ReadLayer(node)),
    };

    /// <summary>
    /// Checks the name first so that a bad one is reported through its content node.
    /// </summary>
    internal static int ReadLayer(ContentNode node) => Project.Settings.Layers.Contains(node.Text)
        ? LayerNamed(node.Text)
        : throw node.Unknown("layer", node.Text, Project.Settings.Layers);
}
