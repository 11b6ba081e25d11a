/// <summary>A provider that learns where players come from and what they buy.</summary>
public interface IUserAcquisitionSDK
{
    void Init();

    void SendEvent(string eventName);

    void Transaction(
        string productId, string currencyCode, int quantity, double unitPrice,
        string transactionId, string receipt, string signature);
}

/// <summary>Swallows every event.</summary>
public class NullUserAcquisitionSDK : IUserAcquisitionSDK
{
    public void Init() { }

    public void SendEvent(string eventName) { }

    public void Transaction(
        string productId, string currencyCode, int quantity, double unitPrice,
        string transactionId, string receipt, string signature)
    {
    }
}

/// <summary>The provider for an attribution service, which has no service behind it.</summary>
public sealed class AttributionUserAcquisitionSDK : NullUserAcquisitionSDK;
