/*
 * Starts the statistics and user acquisition clients, then, a frame later, the social network.
 * That one is activated directly if it is already initialized, and otherwise from the callback
 * that its Init receives.
 */
using System.Collections;
using TAV.SDK;

/// <summary>Starts the clients of outside services.</summary>
public sealed class SDK : ILoading
{
    public static void Reconnect() => UserAcquisition.Reconnect();

    /// <summary>No platform of this build asks for an advertising identifier.</summary>
    public static void TryRequestIDFA() { }

    public IEnumerator Load()
    {
        ProductStatistics.Init();
        UserAcquisition.Init();
        yield return null;

        if (SocialNetwork.IsInitialized)
            SocialNetwork.ActivateApp();
        else
            SocialNetwork.Init(OnSocialNetworkReady, OnGameShown);
    }

    static void OnSocialNetworkReady()
    {
        // The callback can also arrive after a failed start, so the state is checked before
        // activation.
        if (!SocialNetwork.IsInitialized)
        {
            Log.Info("SDK: The social network failed to initialize.");
            return;
        }

        SocialNetwork.ActivateApp();
        Log.Info("SDK: The social network is initialized and the app is activated.");
    }

    static void OnGameShown(bool shown)
    {
        // Game time stands still while the game is hidden.
        Clock.TimeScale = shown ? 1 : 0;
        Log.Info($"SDK: Game shown: {shown}");
    }
}
