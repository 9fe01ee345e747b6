namespace Zandrel.Ads;

/// <summary>The outside service that bids for an advert before mediation does. It answers on the main thread.</summary>
public interface IPreBidSdk
{
    void Initialize(string key);

    void EnableLogging(bool enabled);

    void EnableTesting(bool enabled);

    /// <summary>Names the mediation service that its bids are handed to.</summary>
    void SetAdNetworkInfo(string mediation);

    IPreBidRequest NewInterstitialRequest(string slotId);

    IPreBidRequest NewVideoRequest(int width, int height, string slotId);

    IPreBidRequest NewBannerRequest(int width, int height, string slotId);
}

/// <summary>One request for a bid. Its answer means something only to the mediation service.</summary>
public interface IPreBidRequest
{
    void Load(Action<object> onSuccess, Action<object> onFailure);

    /// <summary>Stops the fetching of further bids.</summary>
    void DestroyFetchManager();
}
