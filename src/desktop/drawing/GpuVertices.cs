/*
 * Pairs a vertex array, which holds the layout, with a buffer that grows on demand. Of makes a
 * filled copy of a mesh; a longer-lived instance can be uploaded to again and again, each time
 * overwriting from the start.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Vertices on the graphics card.</summary>
sealed unsafe class GpuVertices : IDisposable
{
    readonly uint array = Rlgl.LoadVertexArray();
    uint buffer;
    int capacity;

    public static GpuVertices Of(Mesh mesh)
    {
        var copy = new GpuVertices();
        copy.Upload(mesh.Vertices);
        return copy;
    }

    public void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
            return;
        // At least doubles, so that slow growth rarely reallocates: with room for 100, 101
        // vertices make it 200, and 300 make it 300.
        if (vertices.Length > capacity)
            Allocate(Math.Max(vertices.Length, capacity * 2));
        fixed (Vertex* first = vertices)
            Rlgl.UpdateVertexBuffer(buffer, first, vertices.Length * sizeof(Vertex), 0);
    }

    public void Draw(int start, int count)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(start, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    static void Describe(uint slot, string field, int count, int type = Rlgl.FLOAT)
    {
        var offset = (int)Marshal.OffsetOf<Vertex>(field);
        // Bytes are normalised, so 255 reaches the shader as 1; floats pass unchanged.
        Rlgl.SetVertexAttribute(slot, count, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(slot);
    }

    void Allocate(int count)
    {
        // The array must be bound first and the new buffer loaded before Describe, as each
        // attribute records the buffer bound at that moment in the bound array.
        Rlgl.EnableVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        capacity = count;
        buffer = Rlgl.LoadVertexBuffer(null, count * sizeof(Vertex), true);
        Describe(0, nameof(Vertex.Position), 3);
        Describe(1, nameof(Vertex.Normal), 3);
        Describe(2, nameof(Vertex.Uv), 2);
        Describe(3, nameof(Vertex.PackedColor), 4, Rlgl.UNSIGNED_BYTE);
        Describe(4, nameof(Vertex.Glow), 1);
    }
}
