/*
 * Takes a placement name, picks an ad unit, plays it and answers with an AdShowResult whose task
 * completes when the advert has ended. Both formats first go through Prepare, which chooses the
 * unit, and then through a ShowPrepared method, where ReadyUnit refuses or hands the unit to Play.
 * Interstitials pass the controller's placement check in between; rewarded videos do not. Play
 * turns the unit's end callback into the caller's task and runs a finish step, which lifts the
 * blocker and records the show. For interstitials a per-placement counter may make that finish
 * step start a second advert under the same task.
 */
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel.Ads;

// The way from a placement name to an advert on screen. Whatever fails on it, the caller's task completes and the blocker goes.
public partial class AdManager
{
    /// <summary>
    /// Shows still to finish, per placement, before a second advert may follow the first. Zero
    /// means due, and a negative value never comes due. BackToBackCounter creates the entry, so it
    /// has to run before FinishInterstitial reads it.
    /// </summary>
    readonly Dictionary<string, int> impressionsBeforeBackToBack = [];
    /// <summary>
    /// PickInterstitialAdUnit compares it with ConsecutiveAdsLimit to decide whether a postbid unit
    /// may still go first.
    /// </summary>
    int consecutivePostbidAdsShown;

    public int InterstitialRequestCount { get; set; }

    /// <summary>Shows that passed the placement check in this process.</summary>
    public int InterstitialShowCount { get; set; }

    /// <summary>Shows that started in this process.</summary>
    public int InterstitialShowSuccessCount { get; set; }

    /// <summary>
    /// Taken just before the advert plays, not when it closes, and stored in preferences so that
    /// StartUp can restore it.
    /// </summary>
    public DateTime InterstitialShownTime { get; private set; }

    /// <summary>Belongs to the latest interstitial show, and is copied into each of its events.</summary>
    public Parameters InterstitialCustomAnalyticsParams { get; private set; } = [];

    public int RewardedRequestCount { get; set; }

    /// <summary>
    /// Rewarded videos have no placement check, so this also rises for calls that ReadyUnit then
    /// refuses.
    /// </summary>
    public int RewardedShowCount { get; set; }

    public int RewardedShowSuccessCount { get; set; }

    public DateTime RewardedShownTime { get; private set; }

    /// <summary>
    /// The same dictionary object that Prepare received, so a swap_reason written while picking is
    /// in it too.
    /// </summary>
    public Parameters RewardedCustomAnalyticsParams { get; private set; } = [];

    public virtual AdShowResult ShowInterstitial(string placement, Parameters? customAnalyticsParams = null) => Guarded(() =>
    {
        AdsLog.Info($"ShowInterstitial({placement})");
        if (TryGetDelayedInterstitialWrapper(placement, customAnalyticsParams) is { } show) return show.Show();

        WarnOfFailure(AdFormat.Interstitial, AdFailureReasons.ShouldShowCheckFailed);
        return AdShowResult.NotShown;
    });

    /// <summary>The player asked for it, so no placement rule applies.</summary>
    public virtual AdShowResult ShowRewardedVideo(string placement, Parameters? customAnalyticsParams = null) => Guarded(() =>
    {
        AdsLog.Info($"ShowRewardedVideo({placement})");
        return TryGetDelayedRewardedWrapper(placement, customAnalyticsParams).Show();
    });

    /// <summary>Picks and checks now, to show later; null when the placement's rules refuse.</summary>
    public IDelayedAdWrapper? TryGetDelayedInterstitialWrapper(string placement, Parameters? customAnalyticsParams = null)
    {
        // The picker may write swap_reason into this dictionary, so a caller that passes its own
        // will see the key appear there.
        var adData = Prepare(placement, customAnalyticsParams ?? [], PickInterstitialAdUnit);
        // The unit may be null here, and the controller then gets null advert info. A missing
        // advert is reported later, by ReadyUnit.
        var allowed = InterstitialController.ShouldShowForPlacement(placement, adData.AdUnit?.AdInfo);
        return allowed ? new DelayedInterstitialWrapper(this, adData) : null;
    }

    /// <summary>
    /// Unlike the interstitial version it never returns null, so ShowRewardedVideo calls Show on
    /// the result directly.
    /// </summary>
    public IDelayedAdWrapper TryGetDelayedRewardedWrapper(string placement, Parameters? customAnalyticsParams = null) =>
        new DelayedRewardedWrapper(this, Prepare(placement, customAnalyticsParams ?? [], PickRewardedVideoAdUnit));

    internal AdShowResult ShowPreparedInterstitial(AdData adData) => Guarded(() =>
    {
        // Set before ReportCall, so that the events of this show do not carry the parameters of
        // the previous one.
        InterstitialCustomAnalyticsParams = adData.CustomAnalyticsParams;
        ReportCall(AdFormat.Interstitial, adData, ++InterstitialShowCount);
        if (ReadyUnit(AdFormat.Interstitial, adData, InterstitialAdsAvailable, RequestInterstitial) is not { } unit)
            return AdShowResult.NotShown;

        ReportCallSuccess(AdFormat.Interstitial, adData, unit);
        InterstitialShownTime = StoreNow(InterstitialShownTimeKey);
        InterstitialShowSuccessCount++;
        ListenToInterstitialShow(unit);

        var counter = BackToBackCounter(adData.Placement);
        AdsLog.Info($"Showing interstitial \"{unit.AdUnitId}\", tag {unit.Tag}, mediation {unit.Mediation}");
        // Read before the show, so that the finish step records the advert that played even if the
        // unit has moved on to another by then.
        var adInfo = unit.AdInfo;
        // Only a postbid advert is followed by a second one. If the counter is 0 but the unit is
        // not postbid, the counter stays at 0 and the next postbid show of this placement gets the
        // pair.
        return counter == 0 && IsPostbid(unit)
            ? Play(unit, _ => ShowSecondInterstitial(adData))
            : Play(unit, _ => FinishInterstitial(adData.Placement, adInfo));
    });

    internal AdShowResult ShowPreparedRewardedVideo(AdData adData) => Guarded(() =>
    {
        RewardedCustomAnalyticsParams = adData.CustomAnalyticsParams;
        ReportCall(AdFormat.Rewarded, adData, ++RewardedShowCount);
        if (ReadyUnit(AdFormat.Rewarded, adData, RewardedVideoAdsAvailable, RequestRewardedVideo) is not { } unit)
            return AdShowResult.NotShown;

        ReportCallSuccess(AdFormat.Rewarded, adData, unit);
        RewardedShownTime = StoreNow(RewardedShownTimeKey);
        RewardedShowSuccessCount++;
        ListenToRewardedShow(unit);

        var adInfo = unit.AdInfo;
        return Play(unit, rewarded => FinishRewardedVideo(adData.Placement, adInfo, rewarded));
    });

    /// <summary>
    /// A loaded postbid unit goes first, whatever the main provider's revenue. Only the first unit
    /// in the postbid list is looked at. A negative limit means no cap, 0 rules postbid out, and 2
    /// allows it while the count is 0 or 1.
    /// </summary>
    protected virtual IAdUnit? PickInterstitialAdUnit(Parameters customAnalyticsParams)
    {
        var limit = Config.PostBid.ConsecutiveAdsLimit;
        if (postbidAdProvider?.Interstitials is [{ IsLoaded: true } postbid, ..] && (limit < 0 || consecutivePostbidAdsShown < limit))
            return postbid;

        var substitutes = Config.EnableRewardedInsteadInterstitial ? adProvider?.RewardedVideos : null;
        return PickOrSwap(adProvider?.Interstitials, substitutes, customAnalyticsParams);
    }

    /// <summary>
    /// The same order as for interstitials, but without a limit on consecutive postbid adverts.
    /// </summary>
    protected virtual IAdUnit? PickRewardedVideoAdUnit(Parameters customAnalyticsParams)
    {
        if (postbidAdProvider?.RewardedVideos is [{ IsLoaded: true } postbid, ..]) return postbid;

        var substitutes = Config.EnableInterstitialInsteadRewarded ? adProvider?.Interstitials : null;
        return PickOrSwap(adProvider?.RewardedVideos, substitutes, customAnalyticsParams);
    }

    /// <summary>A unit of the other format takes over when the format's own has no advert, or one that pays less.</summary>
    static IAdUnit? PickOrSwap(List<IAdUnit>? units, List<IAdUnit>? substitutes, Parameters parameters)
    {
        // This may be a configured unit that has not loaded. It is still returned when there is no
        // substitute, so that ReadyUnit can tell a loading unit from none at all.
        var own = WithMaxRevenue(units);
        if (WithMaxRevenue(substitutes) is not { IsLoaded: true } substitute) return own;
        // A tie keeps the format's own unit: 0.02 against 0.02 stays, 0.02 against 0.03 swaps with
        // the reason cpm.
        if (own is { IsLoaded: true } && own.AdInfo.Revenue >= substitute.AdInfo.Revenue) return own;

        parameters["swap_reason"] = own is { IsLoaded: true } ? "cpm" : "no_fill";
        return substitute;
    }

    /// <summary>
    /// The loaded unit with the highest revenue, or else the first configured one. A null list, or
    /// one without either, gives null.
    /// </summary>
    static IAdUnit? WithMaxRevenue(List<IAdUnit>? units) =>
        units?.Where(unit => unit.IsLoaded).MaxBy(unit => unit.AdInfo.Revenue) ?? units?.Find(unit => unit.IsConfigured);

    /// <summary>
    /// The answer starts as NotShown, whose task is already complete, and is replaced only when the
    /// show returns. A show that throws therefore leaves nobody waiting.
    /// </summary>
    static AdShowResult Guarded(Func<AdShowResult> show)
    {
        var result = AdShowResult.NotShown;
        Log.Guard(() => result = show());
        return result;
    }

    static void WarnOfFailure(AdFormat format, string reason) => AdsLog.Warning($"{format.ShowOperation} failed. Reason: {reason}");

    static DateTime StoreNow(string key)
    {
        var now = Clock.UtcNow;
        PrefsEx.SetDateTime(key, now);
        return now;
    }

    bool IsPostbid(IAdUnit? unit) => unit is not null && unit.Mediation == postbidAdProvider?.Name;

    AdData Prepare(string placement, Parameters parameters, Func<Parameters, IAdUnit?> pick)
    {
        var unit = pick(parameters);
        CheckIfAdsExpired();
        return new AdData { Placement = placement, CustomAnalyticsParams = parameters, AdUnit = unit };
    }

    /// <summary>The show's unit when it can play now; otherwise null, and the reason is reported.</summary>
    IAdUnit? ReadyUnit(AdFormat format, AdData adData, bool formatAvailable, Action request)
    {
        // Tested first because availability is also false while there is no provider, and an early
        // call would otherwise be reported as a disabled format.
        if (!Initialized) return Refuse(format.CallNotInitialized, AdFailureReasons.NotInitialized);
        if (!formatAvailable) return Refuse(format.CallNotEnabled, AdFailureReasons.NotEnabled);
        // Tested again here because a prepared show may be held for a while before it is played.
        if (adData.AdUnit is { IsLoaded: true } unit) return unit;

        // Both cases share one warning reason and ask for a new load; only the event tells them
        // apart. A null unit counts as no advert.
        var failure = adData.AdUnit is { IsLoading: true } ? format.CallStillLoading : format.CallNoAdToShow;
        return Refuse(failure, AdFailureReasons.NothingToShow, request);

        IAdUnit? Refuse(string eventName, string reason, Action? then = null)
        {
            LogCopy(eventName, adData.CustomAnalyticsParams);
            then?.Invoke();
            WarnOfFailure(format, reason);
            return null;
        }
    }

    /// <summary>Shows the unit's advert behind the blocker. What follows it runs exactly once and gives the caller's answer.</summary>
    AdShowResult Play(IAdUnit unit, Func<bool, Task<bool>> finish)
    {
        var adInfo = unit.AdInfo;
        // It holds a task inside a task: the outer one completes when the advert ends, the inner
        // one when the finish step does. Unwrap joins them, so a caller also waits for a second
        // interstitial.
        var over = new TaskCompletionSource<Task<bool>>();
        var ended = false;

        // A blocker that fails must not cost the player the advert.
        Log.Guard(AdBlocker.Enable);
        try
        {
            unit.Show(End);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // No end callback may come after a throw, so the end is run here to lift the blocker
            // and complete the task. If the callback already came, End ignores this call.
            End(false);
        }

        return new AdShowResult(true, adInfo, over.Task.Unwrap());

        void End(bool rewarded)
        {
            if (ended) return;

            // Set before finish runs, so that a repeated callback, even one from inside finish,
            // cannot set the result twice.
            ended = true;
            over.SetResult(finish(rewarded));
        }
    }

    int BackToBackFrequency(string placement) =>
        adsConfigManager.FindPlacement(placement)?.BackToBackFrequency ?? Placement.NeverBackToBack;

    int BackToBackCounter(string placement)
    {
        // The frequency is read only when the placement is first seen. A changed setting takes
        // effect after the next pair, when ShowSecondInterstitial resets the entry.
        impressionsBeforeBackToBack.TryAdd(placement, BackToBackFrequency(placement));
        var counter = impressionsBeforeBackToBack[placement];
        AdsLog.Info($"Back to back interstitial counter is {counter}");
        return counter;
    }

    /// <summary>
    /// Runs instead of FinishInterstitial when a pair is due. With a frequency of 2 the counter
    /// goes 2, 1, 0; the pair then sets it to 3, and the second advert's finish brings it back to
    /// 2. As 3 is not 0, the second advert cannot start a third.
    /// </summary>
    async Task<bool> ShowSecondInterstitial(AdData first)
    {
        AdsLog.Info("Only first interstitial finished");

        // The end of the second show takes the extra one off again.
        var frequency = BackToBackFrequency(first.Placement);
        impressionsBeforeBackToBack[first.Placement] = frequency < 0 ? frequency : frequency + 1;

        // Picks a unit afresh and skips the placement check, so rules about time between adverts
        // do not stop the second one. The outer guard covers Prepare, which runs before the guard
        // inside ShowPreparedInterstitial.
        var second = Guarded(() => ShowPreparedInterstitial(Prepare(first.Placement, first.CustomAnalyticsParams, PickInterstitialAdUnit)));
        // A second advert that played lifts the blocker in its own finish step. Otherwise nothing
        // else would, so it is lifted here.
        if (second.WasShown) await second.Task;
        else Log.Guard(AdBlocker.Disable);

        return true;
    }

    Task<bool> FinishInterstitial(string placement, AdInfo adInfo)
    {
        // Stops at 0, where the pair waits for a postbid show, and leaves negative values alone.
        if (impressionsBeforeBackToBack[placement] > 0) impressionsBeforeBackToBack[placement]--;
        ReturnToGame(AdFormat.Interstitial, adInfo, () => adsConfigManager.InterstitialShown(adInfo.AdUnit));
        return Task.FromResult(true);
    }

    Task<bool> FinishRewardedVideo(string placement, AdInfo adInfo, bool rewarded)
    {
        // Recorded even when the reward was not earned; only the returned task carries that
        // difference.
        ReturnToGame(AdFormat.Rewarded, adInfo, () => adsConfigManager.RewardedVideoShown(placement));
        return Task.FromResult(rewarded);
    }

    void ReturnToGame(AdFormat format, AdInfo adInfo, Action recordShow)
    {
        AdsLog.Info($"{format.ShowOperation} finished");
        // Each step has its own guard, so a failure in one does not keep the later ones from
        // running. The blocker comes first, to give the player control back.
        Log.Guard(AdBlocker.Disable);
        Log.Guard(recordShow);
        Log.Guard(() => SDK.SetCrashMetadata("successful_creative_id", adInfo.CreativeId));

        // An advert may have taken the sound device over.
        Mixer.StopOutput();
        Mixer.StartOutput();
    }
}
