using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Runs the game in real time until its window is closed or a signal asks it to quit.</summary>
sealed class PlayerLoop : IDisposable
{
    /// <summary>Holds the rate down where the driver does not wait for the monitor.</summary>
    static readonly TimeSpan shortestFrame = TimeSpan.FromMilliseconds(6);

    static readonly TimeSpan pausedFrame = TimeSpan.FromMilliseconds(100);

    readonly PosixSignalRegistration[] signals;
    volatile bool signalled;
    bool paused;

    public PlayerLoop() => signals = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM)];

    public void Run(DesktopWindow window)
    {
        window.Step(0);
        GameConsole.Info($"Drawing at {Screen.Width}x{Screen.Height}.");
        var frame = Stopwatch.StartNew();
        while (!signalled && !window.CloseRequested)
        {
            var seconds = paused ? 0 : (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            SetPaused(GameApp.IsRunning && !window.HasAttention);
            if (paused)
                window.Redraw();
            else
                window.Step(seconds);
            if (GameApp.HasFailed)
                return;

            var spare = (paused ? pausedFrame : shortestFrame) - frame.Elapsed;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }

        Loop.Quit();
        GameConsole.Info("Quit.");
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    /// <summary>A second signal is let through, so that a game that hangs can still be ended.</summary>
    PosixSignalRegistration Listen(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => (context.Cancel, signalled) = (!signalled, true));

    void SetPaused(bool value)
    {
        if (paused == value)
            return;
        paused = value;
        Loop.Focus(!paused);
        Loop.Pause(paused);
    }
}
