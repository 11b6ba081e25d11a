namespace Engine;

/// <summary>Opens web pages in the player's browser.</summary>
public static class WebPages
{
    /// <summary>Shows a page. Only a host with a window sets one.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <summary>Opens an http or https address; anything else, which could start a program, only warns.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            Browser?.Invoke(page);
        else
            GameConsole.Warn($"'{address}' is not the address of a web page.");
    }
}
