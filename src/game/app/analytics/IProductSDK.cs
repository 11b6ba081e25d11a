/// <summary>A provider of product statistics.</summary>
public interface IProductSDK
{
    void Init();

    void AddProgressionEvent(EnumProductProgressStatus status, string progression);

    void AddResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId);

    void AddAdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement);
}

/// <summary>Swallows every event.</summary>
public sealed class NullProductSDK : IProductSDK
{
    public void Init() { }

    public void AddProgressionEvent(EnumProductProgressStatus status, string progression) { }

    public void AddResourcesEvent(
        EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId)
    {
    }

    public void AddAdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement)
    {
    }
}

/// <summary>What happened to a level.</summary>
public enum EnumProductProgressStatus { START, COMPLETE, FAIL, UNDEFINED }

/// <summary>Whether a currency was spent or gained.</summary>
public enum EnumProductResourcesFlow { SINK, SOURCES, UNDEFINED }

/// <summary>What happened to an advertisement.</summary>
public enum EnumProductAdAction { CLICKED, LOADED, REQUEST, SHOW, FAILED_SHOW, REWARD_RECEIVED, UNDEFINED }

/// <summary>The kinds of advertisement.</summary>
public enum EnumProductAdType { BANNER, INTERSTITIAL, PLAYABLE, VIDEO, OFFER_WALL, REWARDED_VIDEO, UNDEFINED }
