/*
 * Paints each frame's lists in order, each into its camera's texture or onto the screen. For one
 * list it uploads the loose vertices, draws the shadow map if outdoors, clears the target, then
 * applies each batch's state and draws it. Shaders are compiled on first use and kept, while
 * meshes and textures live in caches that age at the end of Paint. The shadow area and the
 * prepared shader are shared between steps, so the order of calls matters.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>Turns the engine's draw lists into pixels.</summary>
sealed class Painter
{
    const int CullCounterClockwise = 0;
    /// <summary>
    /// Counted in texels of the sharp map, which has twice the final map's resolution, so it is 2
    /// texels wide there.
    /// </summary>
    const int ShadowRim = 4;

    readonly Dictionary<ShaderFeatures, SurfaceShader> shaders = [];
    readonly GpuCache<Mesh, GpuVertices> meshes = new(GpuVertices.Of);
    readonly GpuCache<Texture, GpuTexture> textures = new(texture => new(texture));
    /// <summary>
    /// Holds the current list's own vertices, for batches without a mesh; the next list overwrites
    /// them.
    /// </summary>
    readonly GpuVertices stream = new();
    readonly RenderTexture sharpShadows = new() { Size = new(ShadowArea.Texels * 2) };
    readonly RenderTexture shadowMap = new() { Size = new(ShadowArea.Texels) };
    /// <summary>
    /// Set by PaintShadows and read by SetView, so it must be current before a shader is prepared.
    /// </summary>
    ShadowArea shadowArea;
    (SurfaceShader? Shader, bool InPixels) prepared;
    int calls, triangles;

    public DrawCounts Counts => new(meshes.Count, textures.Count, calls, triangles);

    public void Paint(ReadOnlySpan<DrawList> lists)
    {
        (calls, triangles) = (0, 0);

        // The engine's front faces are clockwise, and OpenGL's the other way round.
        Rlgl.SetCullFace(CullCounterClockwise);
        // True until a list has drawn on the screen. For a texture, then two screen cameras, the
        // first screen camera must clear and the second paints over it.
        var screenIsFresh = true;
        foreach (var list in lists)
        {
            var onScreen = list.Camera.TargetTexture is null;
            Paint(list, mustClear: onScreen && screenIsFresh);
            screenIsFresh &= !onScreen;
        }

        DrawInto(null);
        // No list reached the screen, so it would otherwise show an old buffer.
        if (screenIsFresh)
            Clear(Color.Black);
        meshes.EndFrame();
        textures.EndFrame();
    }

    static void Clear(Color color)
    {
        // OpenGL's clear obeys the scissor box and the depth mask, and the last batch may have
        // left either restrictive.
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        // The conversion to bytes needs shares from 0 to 1, so brighter colours are cut off first.
        Raylib.ClearBackground(Raylib.ColorFromNormalized(Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One)));
    }

    static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();

    /// <summary>Clearing depths costs time, so a camera that only lays pixels over the picture is spared it.</summary>
    static void ClearDepths(DrawList list)
    {
        var needed = false;
        foreach (ref readonly var batch in list.Batches)
            needed |= batch.State.TestsDepth;
        if (!needed)
            return;
        // ClearBackground wipes colour and depth together; with colour writes masked, only the
        // depths change.
        Rlgl.ColorMask(false, false, false, false);
        Clear(Color.Clear);
        Rlgl.ColorMask(true, true, true, true);
    }

    void Paint(DrawList list, bool mustClear)
    {
        // Camera and light differ between lists, so the first shader of each must be given its
        // values again.
        prepared = default;
        stream.Upload(list.Vertices);
        // Shadows come before the target is bound, as they draw into frame buffers of their own.
        if (list.Lighting.Outdoors)
            PaintShadows(list);

        var camera = list.Camera;
        DrawInto(camera.TargetTexture);
        var background = list.Lighting.Outdoors ? list.Lighting.Haze : camera.Background;
        // The screen is made opaque, while a texture keeps the background's own alpha.
        if (camera.Clear == CameraClear.All || mustClear)
            Clear(camera.TargetTexture is null ? background with { A = 1 } : background);
        else
            ClearDepths(list);

        foreach (ref readonly var batch in list.Batches)
        {
            Apply(batch.State, list);
            Draw(batch);
        }
    }

    /// <summary>Flattens the casters onto the ground along the sun, keeping the highest, and softens them.</summary>
    void PaintShadows(DrawList list)
    {
        shadowArea = ShadowArea.SeenBy(list.Camera);
        DrawInto(sharpShadows);
        Clear(Color.Clear);

        // The rim stays empty, as everything beyond the map looks there.
        var inside = new Vector4(ShadowRim, ShadowRim, sharpShadows.Width - ShadowRim, sharpShadows.Height - ShadowRim);
        ApplySwitches(new(BlendMode.Lighten, null) { Clip = inside, HidesBackFaces = true });
        UseShader(ShaderFeatures.Caster, list, inPixels: false);
        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.State.CastsShadow)
                Draw(batch);
        }

        DrawInto(shadowMap);
        ApplySwitches(new(BlendMode.Opaque, null));
        UseShader(ShaderFeatures.Softens, list, inPixels: false);
        textures[sharpShadows].Bind(0);
        // One triangle, drawn directly rather than through Draw, so the counts leave it out.
        stream.Draw(0, 3);
        // Stays bound for the whole list, because the batches bind their textures to slot 0.
        textures[shadowMap].Bind(SurfaceShader.ShadowSlot);
    }

    void DrawInto(RenderTexture? target)
    {
        if (target is not null)
        {
            textures[target].DrawInto();
            return;
        }

        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    void Apply(in DrawState state, DrawList list)
    {
        ApplySwitches(state);
        // Each distinct sum is a shader of its own. A lit, textured, opaque batch outdoors gives 1
        // + 2 + 4 = 7; without light, Outdoors is left out too and 4 remains.
        var features = (state.Lit ? ShaderFeatures.Lit : 0)
            | (state.Lit && list.Lighting.Outdoors ? ShaderFeatures.Outdoors : 0)
            | (state.Texture is null ? 0 : ShaderFeatures.Textured)
            | (state.Texture is { Premultiplied: true } ? ShaderFeatures.Canvas : 0)
            | (state.Dissolves ? ShaderFeatures.Dissolves : 0)
            | (state.Blend == BlendMode.Opaque ? 0 : ShaderFeatures.Blended);
        var shader = UseShader(features, list, state.InPixels);
        shader.Set("tone", Blending.ToneOf(state.Blend));
        shader.Set("textureScale", new Vector4(state.TextureScale, 0, 0));
        if (state.Texture is not null)
            textures[state.Texture].Bind(0);
    }

    /// <summary>Comes before shader and texture, as Raylib unbinds both when the blend mode changes.</summary>
    static void ApplySwitches(in DrawState state)
    {
        Blending.Use(state.Blend);
        Switch(state.TestsDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(state.WritesDepth, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(state.HidesBackFaces, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        Switch(state.Clip is not null, Rlgl.EnableScissorTest, Rlgl.DisableScissorTest);
        if (state.Clip is not { } clip)
            return;
        clip = Vector4.Round(clip);
        // Clip holds two corners, while the scissor wants a corner and a size: (10, 20, 110, 70)
        // becomes 10, 20, 100, 50. Crossed edges give 0, as OpenGL rejects negative sizes.
        Rlgl.Scissor((int)clip.X, (int)clip.Y, (int)MathF.Max(clip.Z - clip.X, 0), (int)MathF.Max(clip.W - clip.Y, 0));
    }

    SurfaceShader UseShader(ShaderFeatures features, DrawList list, bool inPixels)
    {
        if (!shaders.TryGetValue(features, out var shader))
            shader = shaders[features] = new(features);
        shader.Use();
        // Neighbouring batches with the same shader and view skip the uniforms. Any change sets
        // them all again, even on return to an earlier shader.
        if (prepared != (shader, inPixels))
            SetView(shader, list, inPixels);
        prepared = (shader, inPixels);
        return shader;
    }

    void SetView(SurfaceShader shader, DrawList list, bool inPixels)
    {
        var (light, size) = (list.Lighting, list.Camera.PixelSize);
        // Maps pixels to the range -1 to 1: at 800 by 600, (0, 0) goes to (-1, -1) and (400, 300)
        // to the centre.
        var pixels = Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        var hazeStart = Vector3.Dot(list.Position, list.Forward) + light.HazeRange.X;
        shader.Set("viewProjection", inPixels ? pixels : list.ViewProjection);
        shader.Set("eye", list.Position.AsVector4());
        shader.Set("sunDirection", light.SunDirection.AsVector4());
        shader.Set("sun", light.Sun.ToVector());
        shader.Set("ambient", light.Ambient.ToVector());
        shader.Set("rim", light.Rim.ToVector());
        shader.Set("haze", light.Haze.ToVector());
        // The dot product with a point (x, y, z, 1) is 0 where haze starts and 1 where it ends.
        // With a range of 50 to 150, a point 100 ahead of the camera gives 0.5.
        shader.Set("hazePlane", new Vector4(list.Forward, -hazeStart) / (light.HazeRange.Y - light.HazeRange.X));
        // The size goes in as reciprocals, so that (point - corner) times them is the share of the
        // way across.
        shader.Set("shadowArea", new Vector4(shadowArea.Corner, 1 / shadowArea.Size.X, 1 / shadowArea.Size.Y));
        shader.Set("shadowSlope", light.ShadowSlope.AsVector4());
    }

    void Draw(in Batch batch)
    {
        (batch.Mesh is null ? stream : meshes[batch.Mesh]).Draw(batch.Start, batch.Count);
        calls++;
        triangles += batch.Count / 3;
    }
}

/// <summary>What the graphics card holds, and what the last frame asked of it.</summary>
public readonly record struct DrawCounts(int Meshes, int Textures, int Calls, int Triangles);
