using Zandrel.Ads;

namespace Quadrine.StandIns;

/// <summary>Stands in for the pre-bid service: it bids a moment after it is asked, unless the device is offline.</summary>
public sealed class PreBidStandIn : IPreBidSdk
{
    const int BidMilliseconds = 100;

    public RecentCalls<string> Calls { get; } = new();

    public void Initialize(string key) => Calls.Add("initialize");

    public void EnableLogging(bool enabled) => Calls.Add($"logging {enabled}");

    public void EnableTesting(bool enabled) => Calls.Add($"testing {enabled}");

    public void SetAdNetworkInfo(string mediation) => Calls.Add($"network {mediation}");

    public IPreBidRequest NewInterstitialRequest(string slotId) => new Request(Calls, $"interstitial {slotId}");

    public IPreBidRequest NewVideoRequest(int width, int height, string slotId) => new Request(Calls, $"video {width}x{height} {slotId}");

    public IPreBidRequest NewBannerRequest(int width, int height, string slotId) => new Request(Calls, $"banner {width}x{height} {slotId}");

    /// <summary>
    /// The subject, such as "video 320x480 a", identifies the request in the record and is repeated
    /// in its bid.
    /// </summary>
    sealed class Request(RecentCalls<string> calls, string subject) : IPreBidRequest
    {
        bool destroyed;

        public void Load(Action<object> onSuccess, Action<object> onFailure) => Bid(onSuccess, onFailure).Forget();

        public void DestroyFetchManager()
        {
            calls.Add($"destroy {subject}");
            destroyed = true;
        }

        async Task Bid(Action<object> onSuccess, Action<object> onFailure)
        {
            calls.Add($"load {subject}");
            await Clock.Delay(BidMilliseconds);
            // Destroying a request does not cancel the wait, so the flag is checked after it; a
            // request destroyed meanwhile calls neither callback.
            if (destroyed) return;

            // The network is checked when the wait ends, so a device that goes offline during it
            // gets a failure.
            if (Http.Reachability == Reachability.None) onFailure("no network");
            else onSuccess($"bid for {subject}");
        }
    }
}
