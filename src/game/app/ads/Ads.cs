/*
 * Passes advertisement requests to one provider and holds the callbacks of the latest rewarded
 * video. The provider reads them back from here: NullAdsSDK invokes RewardReceived inside its own
 * ShowReward, so the reward runs before the call returns.
 */
namespace TAV;

/// <summary>Shows advertisements through one provider. Before <see cref="Init"/> it shows and grants nothing.</summary>
public static class Ads
{
    static readonly IAdsSDK _sdk = new NullAdsSDK();
    static bool _isInitialized;

    public delegate void RewardFunc();

    public delegate void FailFunc();

    /// <summary>Raised when a rewarded video is about to be shown.</summary>
    public static event Action? OnRewardShowed;

    public static RewardFunc? RewardReceived { get; private set; }

    public static FailFunc? RewardFailed { get; private set; }

    public static void Init() => _sdk.Init(() =>
    {
        _isInitialized = true;
        Log.Info("Ads: Manager is initialized");
    });

    public static bool HasRewardVideo() => _sdk.HasRewardVideo();

    public static bool HasInterstitialVideo() => _sdk.HasInterstitialVideo();

    public static void ShowBanner()
    {
        if (_isInitialized)
            _sdk.ShowBanner();
    }

    public static void ShowInterstitial(string placement)
    {
        if (_isInitialized)
            _sdk.ShowInterstitial();
    }

    public static void ShowReward(string placement, RewardFunc? reward, FailFunc? fail = null)
    {
        // Stored before the provider is called, because it may grant the reward at once.
        RewardReceived = reward;
        RewardFailed = fail;
        if (!_isInitialized)
            return;
        // Comes first so that subscribers hear of the video before its reward is granted.
        OnRewardShowed?.Invoke();
        _sdk.ShowReward();
    }
}
