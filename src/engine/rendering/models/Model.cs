namespace Engine;

/// <summary>One rigid part, written as a list of primitives and drawn as one mesh that all its copies share.</summary>
public sealed class Model : MeshRenderer
{
    [Authored(Required = true)] ShapeList? Shapes { get; set; }

    protected override Mesh? MakeMesh() => Shapes?.MeshIn(SceneObject.GetInParents<Repaint>()?.Colors);
}

/// <summary>The primitives of a model, with their merged mesh in each set of colours that has been asked for.</summary>
sealed class ShapeList(Shape[] shapes) : IReadable<ShapeList>
{
    readonly Dictionary<ColorSwaps, Mesh> repainted = [];
    Mesh? plain;

    public static ShapeList Read(ContentNode node) => new(node.As<Shape[]>());

    public Mesh MeshIn(ColorSwaps? swaps)
    {
        if (swaps is null)
            return plain ??= Merge(null);
        return repainted.TryGetValue(swaps, out var mesh) ? mesh : repainted[swaps] = Merge(swaps);
    }

    Mesh Merge(ColorSwaps? swaps)
    {
        var triangles = new TriangleBuffer();
        foreach (var shape in shapes)
            ShapeMesher.Add(triangles, shape, swaps?.Apply(shape.Color) ?? shape.Color.Color);
        return new([.. triangles.Vertices]);
    }
}
