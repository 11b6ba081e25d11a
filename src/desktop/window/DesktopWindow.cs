using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>The window. Whoever owns it steps the game through it, one frame a call.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    const float ShareOfMonitor = 0.94f;

    readonly Painter painter;
    readonly WindowInput? input;
    readonly SoundDevice? sound;
    readonly Action paint;

    /// <summary>
    /// Opens it, or ends the process with one line when there is no display. A window that is not
    /// <paramref name="interactive"/> ignores mouse and keys, is silent and does not wait for the monitor.
    /// </summary>
    public DesktopWindow(WindowSize? size = null, bool interactive = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.AlwaysRunWindow
            | (interactive ? ConfigFlags.VSyncHint : 0));
        var (width, height) = size ?? WindowSize.Portrait;
        Raylib.InitWindow(width, height, "Vorthane");
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (size is null)
            FitMonitor(width, height);
        ReadSize();
        painter = new();
        paint = () => painter.Paint(Picture.Describe());
        input = interactive ? new() : null;
        sound = interactive ? new() : null;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool HasAttention => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    public DrawCounts Counts => painter.Counts;

    /// <summary>Only macOS measures windows in points that are bigger than pixels.</summary>
    internal static Vector2 PixelsPerPoint => OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One;

    /// <summary>Advances the game by one frame and shows it.</summary>
    public void Step(float seconds)
    {
        Loop.Step(seconds, paint);
        sound?.Update(muted: false);
        Present();
    }

    /// <summary>Shows the game as it stands, without advancing it.</summary>
    public void Redraw()
    {
        paint();
        sound?.Update(muted: true);
        Present();
    }

    /// <summary>The pixels of the game as it stands.</summary>
    public Texture Capture()
    {
        var image = PaintImage();
        Raylib.ImageFlipVertical(ref image);
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        return new(image.Width, image.Height, pixels);
    }

    /// <summary>Saves the game as it stands as a PNG file.</summary>
    public void SaveScreenshot(string file)
    {
        var image = PaintImage();
        var length = 0;
        using var ending = ".png".ToUtf8Buffer();
        var encoded = Raylib.ExportImageToMemory(image, ending.AsPointer(), &length);
        var bytes = new Span<byte>(encoded, length).ToArray();
        Raylib.MemFree(encoded);
        Raylib.UnloadImage(image);
        File.WriteAllBytes(file, bytes);
    }

    public void Dispose()
    {
        sound?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Without a window Raylib carries on into a crash, so this is the last place to stop.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (!new string(format).StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            return;
        Console.Error.WriteLine("error: could not open a window: there is no display, or it lacks OpenGL 3.3.");
        Environment.Exit(1);
    }

    static void FitMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var scale = room.Y * ShareOfMonitor / height;
        if (scale is <= 0 or >= 1)
            return;
        var size = new Vector2(width, height) * scale;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.PollInputEvents();
    }

    static void ReadSize()
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) * PixelsPerPoint;
        if (!Raylib.IsWindowMinimized())
            Screen.Resize((int)size.X, (int)size.Y);
    }

    Raylib_cs.Image PaintImage()
    {
        paint();
        var pixels = Rlgl.ReadScreenPixels(Screen.Width, Screen.Height);
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        return new() { Data = pixels, Width = Screen.Width, Height = Screen.Height, Format = Format, Mipmaps = 1 };
    }

    void Present()
    {
        Raylib.SwapScreenBuffer();
        input?.BeforePoll();
        Raylib.PollInputEvents();
        ReadSize();
        input?.AfterPoll();
    }
}
