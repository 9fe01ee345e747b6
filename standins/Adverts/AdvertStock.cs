using Zandrel.Ads;

namespace Quadrine.StandIns;

/// <summary>The adverts of one format at one local network. A load takes time and can fail, and what is loaded goes stale.</summary>
public sealed class AdvertStock(string network, double cpm)
{
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int NotReady = -24;

    static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(0.3);
    static readonly TimeSpan ShelfLife = TimeSpan.FromHours(4);

    readonly Dictionary<string, (MediatedAd Ad, DateTime StaleAt)> loaded = [];
    int served;

    /// <summary>What the network pays for a thousand impressions; a floor above it finds no advert.</summary>
    public double Cpm { get; set; } = cpm;

    /// <summary>So many of the coming loads find no advert.</summary>
    public int LoadsToFail { get; set; }

    /// <summary>So many of the coming shows fail to display.</summary>
    public int ShowsToFail { get; set; }

    public RecentCalls<(string AdUnitId, float Floor)> Requests { get; } = new();

    public bool IsReady(string adUnitId) => loaded.TryGetValue(adUnitId, out var held) && Clock.UtcNow < held.StaleAt;

    internal async Task Load(string adUnitId, float floor, Action<MediatedAd> onLoaded, Action<int> onFailed)
    {
        Requests.Add((adUnitId, floor));
        await Clock.Delay(LoadTime);

        if (LoadError(floor) is { } code)
        {
            onFailed(code);
            return;
        }

        var ad = new MediatedAd(network, $"tip_{++served}", Cpm / 1000);
        loaded[adUnitId] = (ad, Clock.UtcNow + ShelfLife);
        onLoaded(ad);
    }

    /// <summary>Uses the unit's advert up. Null when there is none that can be displayed.</summary>
    internal MediatedAd? Take(string adUnitId)
    {
        var ready = IsReady(adUnitId);
        loaded.Remove(adUnitId, out var held);
        if (ShowsToFail <= 0) return ready ? held.Ad : null;

        ShowsToFail--;
        return null;
    }

    int? LoadError(float floor)
    {
        if (Http.Reachability == Reachability.None) return NoNetwork;
        if (LoadsToFail <= 0) return floor > Cpm ? NoFill : null;

        LoadsToFail--;
        return NoFill;
    }
}
