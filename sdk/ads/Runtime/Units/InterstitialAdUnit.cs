/*
 * Connects a full-screen unit to the interstitial calls and events of one ad provider, with the
 * event handlers inherited from the base class. The id comes from the provider's override when
 * that gives one, and a show turns the provider's bare end-of-show callback into the true or false
 * that its completion takes.
 */
namespace Zandrel.Ads;

/// <summary>A unit for interstitials, whose id a cross-promotion may replace.</summary>
public class InterstitialAdUnit(AdProvider adProvider, string? tag, IAdUnitSettings settings)
    : FullScreenAdUnit(AdFormat.Interstitial, adProvider, tag, settings)
{
    public override void CheckIfExpired() => adProvider.CheckIfInterstitialExpired(AdUnitId ?? "", this);

    /// <summary>
    /// The override is invoked on each call, so the id may differ from one call to the next; no
    /// delegate, null or "" falls back to the base id.
    /// </summary>
    protected override string? GetAdUnitId() =>
        adProvider.InterstitialAdUnitOverride?.Invoke() is { Length: > 0 } promotion ? promotion : base.GetAdUnitId();

    protected override int CountRequest() => ++Manager.InterstitialRequestCount;

    protected override void RequestFromProvider(string adUnitId) => adProvider.RequestInterstitial(adUnitId, CpmFloor, settings);

    protected override void ShowThroughProvider(string adUnitId, Action<bool> completion)
    {
        // An interstitial may stand in for a rewarded video, and one that never appeared earns nothing.
        // The show listens for itself because the unit may be destroyed before it ends.
        var displayed = true;
        void NoteFailure(ErrorInfo error) => displayed = false;

        // Added before the show starts, so that a failure raised inside the ShowInterstitial call
        // is noted too.
        adProvider.InterstitialAdFailedToDisplay += NoteFailure;
        adProvider.ShowInterstitial(adUnitId, () =>
        {
            // Removed before the completion runs, so a failure in a show that the completion
            // starts cannot reach this handler.
            adProvider.InterstitialAdFailedToDisplay -= NoteFailure;
            completion(displayed);
        });
    }

    protected override void Subscribe()
    {
        adProvider.InterstitialAdLoaded += HandleLoaded;
        adProvider.InterstitialAdFailedToLoad += HandleFailedToLoad;
        adProvider.InterstitialAdExpired += HandleExpired;
        adProvider.InterstitialAdShown += HandleShown;
        adProvider.InterstitialAdClicked += HandleClicked;
        adProvider.InterstitialAdHidden += HandleHidden;
        adProvider.InterstitialAdFailedToDisplay += HandleFailedToDisplay;
    }

    protected override void Unsubscribe()
    {
        adProvider.InterstitialAdLoaded -= HandleLoaded;
        adProvider.InterstitialAdFailedToLoad -= HandleFailedToLoad;
        adProvider.InterstitialAdExpired -= HandleExpired;
        adProvider.InterstitialAdShown -= HandleShown;
        adProvider.InterstitialAdClicked -= HandleClicked;
        adProvider.InterstitialAdHidden -= HandleHidden;
        adProvider.InterstitialAdFailedToDisplay -= HandleFailedToDisplay;
    }
}
