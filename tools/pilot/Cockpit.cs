using System.Diagnostics;

namespace Pilot;

/// <summary>Where a scenario is played, with or without a window: it times frames and takes pictures.</summary>
public sealed class Cockpit : IDisposable
{
    readonly DesktopWindow? window;
    readonly string? shotFolder;
    const double Resolution = 0.01;

    /// <summary>How many frames took each hundredth of a millisecond; the last counts all that took longer.</summary>
    readonly long[] frameTimes = new long[50_000];
    long frames;
    int shots;

    public Cockpit(bool windowed, WindowSize? size, string? shotFolder)
    {
        this.shotFolder = shotFolder;
        var pixels = size ?? WindowSize.Portrait;
        Screen.Resize(pixels.Width, pixels.Height);
        window = windowed ? new DesktopWindow(pixels) : null;
    }

    /// <summary>What the window's graphics card holds; nothing without a window.</summary>
    public DrawCounts? Drawn => window?.Counts;

    public void Step(float seconds)
    {
        var start = Stopwatch.GetTimestamp();
        if (window is null)
            Loop.Step(seconds);
        else
            window.Step(seconds);
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        frameTimes[Math.Min((int)(milliseconds / Resolution), frameTimes.Length - 1)]++;
        frames++;
    }

    /// <summary>A window keeps the size it has; without one the screen takes the new size.</summary>
    public void Resize(int width, int height)
    {
        if (window is null)
            Screen.Resize(width, height);
    }

    /// <summary>Pictures are numbered, so that a folder lists them in the order they were taken.</summary>
    public void Shoot(string name)
    {
        if (window is null || shotFolder is null)
            return;
        Directory.CreateDirectory(shotFolder);
        window.SaveScreenshot(Path.Combine(shotFolder, $"{++shots:D2}-{name}.png"));
    }

    public string FrameStatistics()
    {
        return $"frame ms: median {Percentile(50):F2} p99 {Percentile(99):F2}";

        double Percentile(int percent)
        {
            var (rank, bin) = (frames * percent / 100, 0);
            for (var below = frameTimes[0]; below <= rank && bin < frameTimes.Length - 1; below += frameTimes[++bin])
            {
            }

            return bin * Resolution;
        }
    }

    public void Dispose() => window?.Dispose();
}
