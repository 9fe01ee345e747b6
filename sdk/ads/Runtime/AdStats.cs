namespace Zandrel.Ads;

/// <summary>The advert counters that outlive the process.</summary>
public class AdStats
{
    const string InterstitialCountKey = "QRB_AdManager_InterstitialImpressionLifetimeCount";
    const string RewardedCountKey = "QRB_AdManager_RewardedImpressionLifetimeCount";
    const string FunnelIdKey = "QRB_AdManager_FunnelIdCounter";

    /// <summary>Above every milestone, so that a player from before the counters is not reported as a newcomer.</summary>
    const int CountAfterUpdate = 1000;

    public int InterstitialImpressionLifetimeCount
    {
        get => Prefs.GetInt(InterstitialCountKey);
        set => Prefs.SetInt(InterstitialCountKey, value);
    }

    public int RewardedImpressionLifetimeCount
    {
        get => Prefs.GetInt(RewardedCountKey);
        set => Prefs.SetInt(RewardedCountKey, value);
    }

    public int ImpressionLifetimeCount => InterstitialImpressionLifetimeCount + RewardedImpressionLifetimeCount;

    public void Init()
    {
        var seed = SDK.Stats.PrevAppVersion == SDK.Stats.AppVersion ? 0 : CountAfterUpdate;
        if (!Prefs.Has(InterstitialCountKey)) InterstitialImpressionLifetimeCount = seed;
        if (!Prefs.Has(RewardedCountKey)) RewardedImpressionLifetimeCount = seed;
    }

    public int NextFunnelId()
    {
        var next = Prefs.GetInt(FunnelIdKey) + 1;
        Prefs.SetInt(FunnelIdKey, next);
        return next;
    }

    /// <summary>Ties together, in analytics, all the requests that one slot makes between two loads.</summary>
    public class RequestSlotId
    {
        string id = Guid.NewGuid().ToString();

        public string Get() => id;

        public void Renew() => id = Guid.NewGuid().ToString();
    }
}
