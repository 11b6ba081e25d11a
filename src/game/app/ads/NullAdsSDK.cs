namespace TAV;

/// <summary>The provider that shows nothing: it is ready at once and grants every rewarded video at once.</summary>
public sealed class NullAdsSDK : IAdsSDK
{
    public string? BannerUnit => null;

    public string? InterstitialUnit => null;

    public string? RewardUnit => null;

    public string? SdkKey => null;

    public void Init(Action initialized) => initialized();

    public bool HasRewardVideo() => true;

    public bool HasInterstitialVideo() => false;

    public void ShowBanner() { }

    public void ShowInterstitial() { }

    public void ShowReward()
    {
        Ads.RewardReceived?.Invoke();
        Log.Debug("NullAdsSDK.ShowReward");
    }
}
