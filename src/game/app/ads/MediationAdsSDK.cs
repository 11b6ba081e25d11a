namespace TAV;

/// <summary>A provider that knows the build's advertisement units but has no network behind it.</summary>
public abstract class MediationAdsSDK : IAdsSDK
{
    public string BannerUnit => Settings.ADS_BANNER_UNIT;

    public string InterstitialUnit => Settings.ADS_INTERSTITIAL_UNIT;

    public string RewardUnit => Settings.ADS_REWARD_UNIT;

    public string SdkKey => Settings.ADS_MEDIATION_KEY;

    public void Init(Action initialized) { }

    public bool HasRewardVideo() => false;

    public bool HasInterstitialVideo() => false;

    public void ShowBanner() { }

    public void ShowInterstitial() { }

    public void ShowReward() { }
}

/// <summary>The provider for the first mediation network.</summary>
public sealed class PrimaryMediationAdsSDK : MediationAdsSDK;

/// <summary>The provider for the second mediation network.</summary>
public sealed class SecondaryMediationAdsSDK : MediationAdsSDK;
