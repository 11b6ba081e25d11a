/// <summary>Hands product statistics to the analytics client, in its words.</summary>
public sealed class AnalyticsProductSDK : IProductSDK
{
    public void Init() => Analytics.Start(build: Settings.VERSION);

    public void AddProgressionEvent(EnumProductProgressStatus status, string progression) =>
        Analytics.Send("progression", new() { ["status"] = WordFor(status), ["progression"] = progression });

    /// <summary>
    /// SOURCES is sent as the singular "source"; another flow goes out as its own name in lower
    /// case.
    /// </summary>
    public void AddResourcesEvent(
        EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId) =>
        Analytics.Send("resource", new()
        {
            ["flow"] = flow == EnumProductResourcesFlow.SOURCES ? "source" : WordFor(flow),
            ["currency"] = currency,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
        });

    public void AddAdEvent(
        EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement) =>
        Analytics.Send("ad", new()
        {
            ["action"] = WordFor(adAction),
            ["type"] = WordFor(adType),
            ["sdk"] = adSdkName,
            ["placement"] = adPlacement,
        });

    /// <summary>
    /// Gives the member's name in lower case, so COMPLETE becomes "complete". Renaming an enum
    /// member therefore changes the word that is sent. A number cast to the enum without a matching
    /// member has no name, and the method throws.
    /// </summary>
    static string WordFor<T>(T value) where T : struct, Enum =>
        Enum.GetName(value)?.ToLowerInvariant() ?? throw new ArgumentException();
}
