/*
 * Builds one shader program from the embedded sources, with a #define for each requested switch,
 * and sets its uniforms by name. Use must come before Set, since Set writes to whichever program
 * is enabled. Painter keeps one instance for each combination.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>The switches of the one shader. Each combination in use is compiled, so no pixel pays for more.</summary>
[Flags]
enum ShaderFeatures
{
    /// <summary>
    /// Each name in capitals becomes a #define, so renaming one here means changing the shader
    /// sources too.
    /// </summary>
    Lit = 1, Outdoors = 2, Textured = 4, Dissolves = 8, Blended = 16, Caster = 32, Softens = 64, Canvas = 128,
}

/// <summary>One compiled combination of the shader's switches.</summary>
sealed unsafe class SurfaceShader
{
    public const int ShadowSlot = 1;

    readonly Shader shader;
    /// <summary>
    /// Remembers misses as well: a uniform that this combination lacks has location -1, which
    /// OpenGL ignores, so callers may set every value on any shader.
    /// </summary>
    readonly Dictionary<string, int> locations = [];

    public SurfaceShader(ShaderFeatures features)
    {
        var switches = Enum.GetValues<ShaderFeatures>().Where(feature => features.HasFlag(feature))
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        // GLSL wants the version line ahead of the defines.
        var head = "#version 330\n" + string.Concat(switches);
        shader = Raylib.LoadShaderFromMemory(head + Source("surface.vert"), head + Source("surface.frag"));
        // Raylib answers a failed compilation with its default shader, which would otherwise draw
        // wrongly without an error.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver could not compile the shader ({features}).");
        // A uniform stays with its program, so the slot is set just once.
        Raylib.SetShaderValue(shader, Location("shadowMap"), ShadowSlot, ShaderUniformDataType.Int);
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, Vector4 value) =>
        Rlgl.SetUniform(Location(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>Raylib keeps matrices transposed.</summary>
    public void Set(string name, in Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(Location(name), Matrix4x4.Transpose(value));

    static string Source(string name)
    {
        using var reader = new StreamReader(typeof(SurfaceShader).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    int Location(string name) =>
        locations.TryGetValue(name, out var known) ? known : locations[name] = Raylib.GetShaderLocation(shader, name);
}
