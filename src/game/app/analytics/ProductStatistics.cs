/*
 * Passes each event on to a single provider held in a static field. That field starts as a
 * provider that does nothing, so callers need no null check.
 */
namespace TAV.SDK;

/// <summary>Reports levels, currency flows and advertisements. Before <see cref="Init"/> events go nowhere.</summary>
public static class ProductStatistics
{
    static IProductSDK _sdk = new NullProductSDK();

    public static void Init()
    {
        _sdk = new AnalyticsProductSDK();
        _sdk.Init();
    }

    public static void ProgressionEvent(EnumProductProgressStatus status, int id) =>
        _sdk.AddProgressionEvent(status, CombineLocationName(id, worldId: 1));

    /// <summary>
    /// Pads with zeros to at least two and three digits: location 7 in world 1 gives "world_01 -
    /// location_007", while location 1234 keeps all four digits.
    /// </summary>
    public static string CombineLocationName(int locationId, int worldId) =>
        $"world_{worldId:D2} - location_{locationId:D3}";

    public static void ResourcesEvent(
        EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId) =>
        _sdk.AddResourcesEvent(flow, currency, amount, itemType, itemId);

    public static void AdEvent(EnumProductAdAction action, EnumProductAdType type, string sdkName, string placement) =>
        _sdk.AddAdEvent(action, type, sdkName, placement);
}
