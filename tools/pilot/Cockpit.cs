using System.Diagnostics;

namespace Pilot;

/// <summary>Where a scenario is played, with or without a window: it times frames and takes pictures.</summary>
public sealed class Cockpit : IDisposable
{
    readonly DesktopWindow? window;
    readonly string? shotFolder;
    readonly List<double> frameTimes = [];
    int shots;

    public Cockpit(bool windowed, WindowSize? size, string? shotFolder)
    {
        this.shotFolder = shotFolder;
        var pixels = size ?? WindowSize.Portrait;
        Screen.Resize(pixels.Width, pixels.Height);
        window = windowed ? new DesktopWindow(pixels) : null;
    }

    public void Step(float seconds)
    {
        var start = Stopwatch.GetTimestamp();
        if (window is null)
            Loop.Step(seconds);
        else
            window.Step(seconds);
        frameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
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
        frameTimes.Sort();
        return $"frame ms: median {Percentile(50):F2} p99 {Percentile(99):F2}";

        double Percentile(int percent) => frameTimes[frameTimes.Count * percent / 100];
    }

    public void Dispose() => window?.Dispose();
}
