namespace Zandrel;

/// <summary>An outside service that measures installs and in-app events for marketing.</summary>
public interface IAttributionService
{
    void SetDebugLogging(bool enabled);

    void SetCustomerUserId(string id);

    /// <summary>The service answers through the receiver's callbacks, on the main thread.</summary>
    void Initialize(string devKey, string? appId, AttributionConversionDataHelper receiver);

    void SubscribeToDeepLinks();

    void WaitForTrackingAuthorization(int timeoutSeconds);

    void SetTcfDataCollection(bool enabled);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    void LogAdRevenue(string monetizationNetwork, int mediationNetworkCode, string currency, double revenue);

    void UpdateUninstallToken(string token);
}
