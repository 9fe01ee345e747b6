/*
 * Keeps what the game reports, for reading back, and plays the service's one reply. Initialize
 * stores the receiver, and Start posts the conversion data to it through MainThread. Settings that
 * have no effect here are accepted and dropped.
 */
using Zandrel;

namespace Quadrine.StandIns;

/// <summary>An attribution service for which every install is organic. It sends nothing anywhere.</summary>
public sealed class AttributionStandIn : IAttributionService
{
    /// <summary>What the service reports about the install, shortly after it starts.</summary>
    public string ConversionData { get; set; } = """{ "af_status": "Organic" }""";

    public AttributionConversionDataHelper? Receiver { get; private set; }

    public string? CustomerUserId { get; private set; }

    public string? UninstallToken { get; private set; }

    public RecentCalls<(string Name, IReadOnlyDictionary<string, string>? Values)> Events { get; } = new();

    public RecentCalls<(string Network, int MediationNetworkCode, double Revenue)> AdRevenue { get; } = new();

    public void SetDebugLogging(bool enabled) { }

    public void SetCustomerUserId(string id) => CustomerUserId = id;

    public void Initialize(string devKey, string? appId, AttributionConversionDataHelper receiver) => Receiver = receiver;

    public void SubscribeToDeepLinks() { }

    public void WaitForTrackingAuthorization(int timeoutSeconds) { }

    public void SetTcfDataCollection(bool enabled) { }

    /// <summary>
    /// Receiver and ConversionData are read when the posted action runs, so a change made before
    /// then still counts. With no receiver by that time, nothing is reported.
    /// </summary>
    public void Start() => MainThread.Post(() => Receiver?.onConversionDataSuccess(ConversionData));

    /// <summary>
    /// Holds the caller's own dictionary, not a copy, so later changes to it show here.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) => Events.Add((name, values));

    /// <summary>
    /// The currency is not kept, so amounts in different currencies look alike.
    /// </summary>
    public void LogAdRevenue(string monetizationNetwork, int mediationNetworkCode, string currency, double revenue) =>
        AdRevenue.Add((monetizationNetwork, mediationNetworkCode, revenue));

    public void UpdateUninstallToken(string token) => UninstallToken = token;
}
