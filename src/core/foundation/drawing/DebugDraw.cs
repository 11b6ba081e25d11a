namespace game;

/// <summary>Draws simple shapes into the game view, to show what the code sees.</summary>
public static partial class DebugDraw
{
    public enum Plane { XY, XZ, YZ }

    const int DegreesPerLine = 20;

    /// <summary>The sphere that is drawn has half the given radius.</summary>
    public static void DrawSphere(Vector3 position, float radius, Color color) =>
        Draw(Solids.solidSphere, position, Quaternion.Identity, radius * 0.5f, color);

    /// <summary>The size is half the length of an edge.</summary>
    public static void DrawCube(Vector3 position, Quaternion rotation, float size, Color color) =>
        Draw(Solids.solidCube, position, rotation, size, color);

    public static void DrawSolidCircle(Vector3 position, Plane plane, float radius, Color color) =>
        Draw(Solids.circleMeshes[(int)plane], position, Quaternion.Identity, radius, color);

    /// <summary>A level outline, shown for some seconds; for 0, in this frame only.</summary>
    public static void DrawCircle(Vector3 position, float radius, Color color, float duration = 0)
    {
        for (int degrees = DegreesPerLine; degrees <= 360; degrees += DegreesPerLine)
            Immediate.DrawLine(PointAt(degrees), PointAt(degrees - DegreesPerLine), color, duration);

        Vector3 PointAt(int degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            return position + new Vector3(cos, 0, sin) * radius;
        }
    }

    static void Draw(Mesh mesh, Vector3 position, Quaternion rotation, float scale, Color color)
    {
        var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        Immediate.DrawMesh(mesh, placement with { Translation = position }, Solids.material, color);
    }

    /// <summary>A class of their own, so that they are built only when the first solid is drawn.</summary>
    static class Solids
    {
        static readonly MeshCreator creator = new();

        public static readonly Material material =
            new() { Shader = Material.DebugShader, Blend = BlendMode.Transparent };

        public static readonly Mesh solidSphere = creator.CreateSphere(3);
        public static readonly Mesh solidCube = creator.CreateCube(0);
        public static readonly Mesh[] circleMeshes = [.. Enum.GetValues<Plane>().Select(creator.CreateCircle)];
    }
}
