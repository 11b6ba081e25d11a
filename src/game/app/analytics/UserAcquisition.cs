namespace TAV.SDK;

/// <summary>Forwards user-acquisition events and purchases to one provider.</summary>
public static class UserAcquisition
{
    static readonly IUserAcquisitionSDK _sdk = new NullUserAcquisitionSDK();

    public static void Init() => _sdk.Init();

    public static void SendEvent(string eventName) => _sdk.SendEvent(eventName);

    public static void Transaction(
        string productId, string currencyCode, int quantity, double unitPrice,
        string transactionId, string receipt, string signature) =>
        _sdk.Transaction(productId, currencyCode, quantity, unitPrice, transactionId, receipt, signature);

    /// <summary>Called when the game resumes; no provider keeps a connection.</summary>
    public static void Reconnect() { }
}
