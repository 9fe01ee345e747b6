/*
 * Keeps one ad slot filled by walking its list of units in order. Load fetches the units when no
 * pass is under way and requests the next configured one; a failure calls Load again, which moves
 * on from the stored index. When the list is used up, a timed retry begins a new pass, while a
 * load ends the pass and clears the retry count. An expired or hidden advert also leads back to
 * Load.
 */
namespace Zandrel.Ads;

/// <summary>Asks its units one after the other until one loads, and starts over after a wait when all have failed.</summary>
public class AdSlotLoader : IAdSlotLoader
{
    /// <summary>
    /// Equals what FindIndex returns when it finds nothing, and adding 1 gives 0, so the end of one
    /// pass is also the start of the next.
    /// </summary>
    const int NoPass = -1;

    readonly AdManager adManager;
    readonly string name;
    readonly Func<List<IAdUnit>> adUnitFetchFunction;
    List<IAdUnit> adUnits = [];
    int index = NoPass;
    int retryCount;
    bool retryRequestPending;

    public AdSlotLoader(AdManager adManager, string name, Func<List<IAdUnit>> adUnitFetchFunction)
    {
        this.adManager = adManager;
        this.name = name;
        this.adUnitFetchFunction = adUnitFetchFunction;
        ReloadAdUnits();
        RequestSlotId.Renew();
    }

    public Action<AdInfo>? OnLoaded { get; set; }

    public AdStats.RequestSlotId RequestSlotId { get; } = new();

    public int RetryCount => retryCount;

    public int? RequestLimit { get; set; }

    public void Load()
    {
        // Makes repeated calls harmless. A unit must have left its loading state before it reports
        // a failure, or the pass would stop here.
        if (adUnits.Exists(unit => unit.IsLoading || unit.IsLoaded)) return;
        if (index == NoPass) ReloadAdUnits();

        if (!adUnits.Exists(unit => unit.IsConfigured))
        {
            Report("has no adunits configured");
            return;
        }

        if (RequestLimit <= 0)
        {
            Report("load skipped due to request limit");
            return;
        }

        RequestNextUnit();
    }

    void RequestNextUnit()
    {
        index = adUnits.FindIndex(index + 1, unit => unit.IsConfigured);
        if (index != NoPass)
        {
            adUnits[index].Request(retryCount);
            return;
        }

        // A null limit stays null. A limit of 1 drops to 0 here; the retry is still scheduled, but
        // its Load then stops at the limit check.
        RequestLimit--;
        adManager.RoutineHost.StartRoutine(RetryLater());
    }

    IEnumerator<Wait> RetryLater()
    {
        // One timer is enough, even if a Load from elsewhere has run a whole pass during the wait.
        if (retryRequestPending) yield break;

        retryRequestPending = true;
        var delay = adManager.ConfigManager.GetRetryRequestTimeout(++retryCount);
        Report($"retry request in {delay} seconds");
        yield return Wait.RealSeconds(delay);

        // Cleared before Load, since a pass that fails at once must be able to schedule the next
        // retry.
        retryRequestPending = false;
        Load();
    }

    void ReloadAdUnits()
    {
        adUnits = adUnitFetchFunction();
        foreach (var unit in adUnits)
        {
            unit.RequestSlotId = RequestSlotId;

            // A provider may hand back the units of the last pass.
            unit.OnLoaded = unit.OnLoaded - OnUnitLoaded + OnUnitLoaded;
            // Removing a handler that is not there does nothing, so each unit ends up with exactly
            // one subscription.
            unit.OnFailedToLoad = unit.OnFailedToLoad - OnUnitFailed + OnUnitFailed;
            unit.OnExpired = unit.OnExpired - Load + Load;
            unit.OnHidden = unit.OnHidden - OnUnitHidden + OnUnitHidden;
        }
    }

    void OnUnitLoaded(AdInfo adInfo)
    {
        RequestSlotId.Renew();
        index = NoPass;
        retryCount = 0;
        OnLoaded?.Invoke(adInfo);
    }

    void OnUnitFailed(ErrorInfo error) => Load();

    void OnUnitHidden(AdInfo adInfo) => Load();

    void Report(string what) => AdsLog.Info($"Ad slot \"{name}\" {what}");
}
