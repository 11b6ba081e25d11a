namespace Engine;

/// <summary>The social-network client. It talks to no network and only keeps its state.</summary>
public static class SocialNetwork
{
    static Action<bool>? gameShownChanged;

    public static bool IsInitialized { get; private set; }

    public static bool IsAppActivated { get; private set; }

    public static void Init(Action completed, Action<bool> gameShown)
    {
        gameShownChanged = gameShown;
        IsInitialized = true;
        completed();
    }

    public static void ActivateApp() => IsAppActivated = IsInitialized;

    /// <summary>For a host whose social dialogs cover the game.</summary>
    public static void SetGameShown(bool shown) => gameShownChanged?.Invoke(shown);
}
