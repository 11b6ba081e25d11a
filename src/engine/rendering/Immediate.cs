namespace Engine;

/// <summary>A line that is shown until a game time, while debug drawing is on.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, float Until);

/// <summary>Drawing without an object: meshes for one frame and debug lines, on layer 0 for every camera.</summary>
public static class Immediate
{
    const float LinePixels = 1.5f;

    static readonly List<(Mesh Mesh, Matrix4x4 Placement, Material Material, Color Color)> meshes = [];
    static readonly List<DebugLine> lines = [];

    public static IReadOnlyList<DebugLine> Lines => lines;

    /// <summary>Draws a mesh in this frame only, its colours multiplied by the one given.</summary>
    public static void DrawMesh(Mesh mesh, in Matrix4x4 placement, Material material, Color color) =>
        meshes.Add((mesh, placement, material, color));

    /// <summary>Shows a line for some seconds; for 0, in this frame only.</summary>
    public static void DrawLine(Vector3 from, Vector3 to, Color color, float duration = 0) =>
        lines.Add(new(from, to, color, Clock.Time + duration));

    internal static void Draw(DrawList list)
    {
        if (!list.Camera.CullingMask.Contains(0))
            return;
        foreach (var (mesh, placement, material, color) in meshes)
            list.AddMesh(mesh, placement, material, new(color));
        if (!Host.DebugDraw)
            return;

        var triangles = list.Begin(BlendMode.Transparent, depthTest: false);
        foreach (var (from, to, color, _) in lines)
        {
            var side = Vector3.Cross(to - from, from - list.Position).Normalized * (LinePixels / 2);
            Vector3 a = side * PixelAt(list, from), b = side * PixelAt(list, to);
            triangles.Quad(new(from - a, color), new(from + a, color), new(to + b, color), new(to - b, color));
        }
    }

    internal static void EndFrame()
    {
        meshes.Clear();
        lines.RemoveAll(static line => line.Until <= Clock.Time);
    }

    static float PixelAt(DrawList list, Vector3 point) =>
        list.Camera.SizeAt(list.DistanceTo(point)).Y / list.Camera.PixelSize.Y;
}
