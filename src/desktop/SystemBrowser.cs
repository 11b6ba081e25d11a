using System.ComponentModel;
using System.Diagnostics;

namespace Desktop;

/// <summary>Hands a web page to the system's own opener, as one argument and without a shell.</summary>
static class SystemBrowser
{
    public static void Show(Uri page)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", page.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception error)
        {
            GameConsole.Warn($"Could not open {page}: {error.Message}");
        }
    }
}
