/*
 * Keeps a card-side copy in step with its source. Bind and DrawInto both call Refresh first, which
 * compares version numbers, allocates anew when the size has changed and uploads the pixels of
 * ordinary textures.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>A texture on the graphics card; for a render texture, also the frame buffer that draws into it.</summary>
sealed unsafe class GpuTexture(Texture source) : IDisposable
{
    RenderTexture2D loaded;
    /// <summary>
    /// Differs from a source's version on first use, so that the first Refresh allocates.
    /// </summary>
    int version = -1;

    public void Bind(int slot)
    {
        Refresh();
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(loaded.Texture.Id);
        // Loading or updating a texture binds it to the active slot. Going back to slot 0 keeps
        // such work from replacing what was bound to a higher one.
        Rlgl.ActiveTextureSlot(0);
    }

    public void DrawInto()
    {
        Refresh();
        Rlgl.EnableFramebuffer(loaded.Id);
        Rlgl.Viewport(0, 0, source.Width, source.Height);
    }

    public void Dispose()
    {
        // Unloading a render texture frees its colour texture as well as the frame buffer.
        if (loaded.Id != 0)
            Raylib.UnloadRenderTexture(loaded);
        else
            Raylib.UnloadTexture(loaded.Texture);
    }

    void Refresh()
    {
        if (version == source.Version)
            return;
        version = source.Version;
        if (loaded.Texture.Width != source.Width || loaded.Texture.Height != source.Height)
            Allocate();
        // A render texture gets its content by being drawn into, so there are no pixels to send.
        if (source is not RenderTexture)
            Raylib.UpdateTexture<byte>(loaded.Texture, source.Pixels.AsSpan());
    }

    void Allocate()
    {
        Dispose();
        if (source is RenderTexture)
        {
            // Making a frame buffer unbinds the one that is being drawn into.
            var current = Rlgl.GetActiveFramebuffer();
            loaded = Raylib.LoadRenderTexture(source.Width, source.Height);
            Rlgl.EnableFramebuffer(loaded.Id);
            // New texture memory has undefined content until it is cleared.
            Raylib.ClearBackground(default);
            Rlgl.EnableFramebuffer(current);
        }
        else
        {
            const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
            var (width, height) = (source.Width, source.Height);
            var id = Rlgl.LoadTexture(null, width, height, Format, 1);
            loaded.Texture = new() { Id = id, Width = width, Height = height, Format = Format, Mipmaps = 1 };
        }

        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(loaded.Texture, source.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
    }
}
