/// <summary>A provider of advertisements.</summary>
public interface IAdsSDK
{
    string? BannerUnit { get; }

    string? InterstitialUnit { get; }

    string? RewardUnit { get; }

    string? SdkKey { get; }

    /// <summary>
    /// A provider may call initialized before Init returns, as NullAdsSDK does; until it is called,
    /// Ads shows nothing.
    /// </summary>
    void Init(Action initialized);

    bool HasRewardVideo();

    bool HasInterstitialVideo();

    void ShowBanner();

    void ShowInterstitial();

    void ShowReward();
}
