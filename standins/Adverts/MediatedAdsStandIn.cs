/*
 * Carries a load from the ad unit's parameters through the stock to the Loaded or LoadFailed
 * event. The stock's answer passes through OnLoaded or OnLoadFailed, where a format can update its
 * own state first; an override must call the base, or the event is not raised.
 */
using System.Globalization;
using Zandrel.Ads;

namespace Quadrine.StandIns;

/// <summary>What the mediation stand-in's formats share: a stock, and the parameters of each ad unit.</summary>
public abstract class MediatedAdsStandIn(double cpm) : IMediatedAds
{
    public event Action<string, MediatedAd?>? Loaded;

    public event Action<string, int>? LoadFailed;

    public event Action<string, MediatedAd?>? Clicked;

    public AdvertStock Stock { get; } = new("Garden Tips", cpm);

    public Dictionary<(string AdUnitId, string Key), object> Parameters { get; } = [];

    internal string Summary => $"{Stock.Requests.Count} requested";

    public void SetExtraParameter(string adUnitId, string key, string value) => Parameters[(adUnitId, key)] = value;

    public void SetLocalExtraParameter(string adUnitId, string key, object value) => Parameters[(adUnitId, key)] = value;

    public abstract void Show(string adUnitId);

    public void Load(string adUnitId)
    {
        // The floor is expected as text, and "12.5" means 12.5 in every culture. A unit without
        // one, or with a value that is not a string, loads with NoFloor; text that is no number
        // makes Parse throw.
        var floor = Parameters.GetValueOrDefault((adUnitId, MediationAdProvider.MediationCpmFloorKey)) is string text
            ? float.Parse(text, CultureInfo.InvariantCulture)
            : AdsConfig.NoFloor;
        Stock.Load(adUnitId, floor, ad => OnLoaded(adUnitId, ad), code => OnLoadFailed(adUnitId, code)).Forget();
    }

    protected virtual void OnLoaded(string adUnitId, MediatedAd ad) => Loaded?.Invoke(adUnitId, ad);

    protected virtual void OnLoadFailed(string adUnitId, int code) => LoadFailed?.Invoke(adUnitId, code);

    protected void OnClicked(string adUnitId, MediatedAd? ad) => Clicked?.Invoke(adUnitId, ad);
}
