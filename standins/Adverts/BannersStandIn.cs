/*
 * Keeps one banner strip and decides when it is visible. Create builds the strip and starts the
 * first load, and must come before Show can display anything. Show and Hide change only what is
 * wanted, OnLoaded brings the advert, and all three use Refresh to switch the strip's node.
 */
using Zandrel.Ads;

namespace Quadrine.StandIns;

/// <summary>The mediation stand-in's one banner. It is on screen while it is both wanted and filled.</summary>
public sealed class BannersStandIn(double cpm) : MediatedAdsStandIn(cpm), IMediatedBanners
{
    BannerStrip? strip;
    string? unitId;
    MediatedAd? ad;
    bool wanted;
    bool loading;

    public RecentCalls<(string AdUnitId, BannerPosition Position)> Created { get; } = new();

    public void Create(string adUnitId, BannerPosition position)
    {
        Created.Add((adUnitId, position));
        unitId = adUnitId;
        // The handler reads the ad field at the time of the click, so it reports the advert held
        // then.
        strip = BannerStrip.Add(atTop: position == BannerPosition.Top, clicked: () => OnClicked(adUnitId, ad));
        Fill(adUnitId);
    }

    public override void Show(string adUnitId)
    {
        wanted = true;
        // A Show after a failed load tries again, but never adds a second load to a running one.
        if (ad is null && !loading) Fill(adUnitId);
        Refresh();
    }

    public void Hide(string adUnitId)
    {
        wanted = false;
        Refresh();
    }

    public void Destroy(string adUnitId)
    {
        strip?.Node.DestroyNow();
        (strip, unitId, ad, wanted) = (null, null, null, false);
    }

    protected override void OnLoaded(string adUnitId, MediatedAd ad)
    {
        // A load that finishes after Destroy, or for a unit since replaced, is dropped without
        // raising Loaded.
        if (adUnitId != unitId) return;

        (this.ad, loading) = (ad, false);
        Refresh();
        base.OnLoaded(adUnitId, ad);
    }

    protected override void OnLoadFailed(string adUnitId, int code)
    {
        loading = false;
        base.OnLoadFailed(adUnitId, code);
    }

    void Fill(string adUnitId)
    {
        loading = true;
        Load(adUnitId);
    }

    void Refresh() => strip?.Node.Active = wanted && ad is not null;
}
