/*
 * Drives one advert through request, load, show and hide, while subclasses supply the provider
 * calls and subscriptions for their format. Request takes a snapshot of id and floor, logs it and
 * asks the provider; the Handle methods then take the provider's events, update the state and pass
 * them to the unit's own callbacks. IsLoading and IsLoaded stop a second request while one is open
 * or an advert is ready.
 */
namespace Zandrel.Ads;

/// <summary>Holds the state of one advert, picks its events out of the provider's broadcasts and reports its loading.</summary>
public abstract class FullScreenAdUnit : IAdUnit
{
    protected readonly AdProvider adProvider;
    protected readonly IAdUnitSettings settings;
    readonly AdFormat format;
    int requestCount;

    private protected FullScreenAdUnit(AdFormat format, AdProvider adProvider, string? tag, IAdUnitSettings settings)
    {
        this.format = format;
        this.adProvider = adProvider;
        this.settings = settings;
        Tag = tag;
        Mediation = adProvider.Name;
        // Runs before the subclass's constructor body, so Subscribe and GetAdUnitId may rely only
        // on what is set above. AdUnitId comes before AdInfo, which is built from it.
        Subscribe();
        AdUnitId = GetAdUnitId();
        AdInfo = EmptyAdInfo;
    }

    public Action<AdInfo>? OnLoaded { get; set; }

    public Action<ErrorInfo>? OnFailedToLoad { get; set; }

    public Action? OnExpired { get; set; }

    public Action<AdInfo>? OnShown { get; set; }

    public Action<AdInfo>? OnClicked { get; set; }

    public Action<AdInfo>? OnHidden { get; set; }

    public Action<ErrorInfo>? OnFailedToDisplay { get; set; }

    public bool IsConfigured => !string.IsNullOrEmpty(GetAdUnitId());

    public bool IsLoading { get; private set; }

    /// <summary>The provider clears it when it finds the advert expired.</summary>
    public bool IsLoaded { get; set; }

    public string? Tag { get; }

    public string? AdUnitId { get; private set; }

    public AdInfo AdInfo { get; private set; }

    public AdInfo EmptyAdInfo => AdInfo.Empty(AdUnitId);

    public string Mediation { get; set; }

    public string AnalyticsType => format.AnalyticsType;

    public float CpmFloor { get; private set; }

    public int FunnelId { get; set; }

    public AdStats.RequestSlotId? RequestSlotId { get; set; }

    public DateTime RequestStartedTime { get; private set; }

    protected AdManager Manager => adProvider.AdManager;

    string LogName => $"{format.LogName} {Mediation} \"{AdUnitId}\"";

    public void Request(int retryCount)
    {
        AdsLog.Info($"Request {LogName}");
        var configured = IsConfigured;
        if (!configured || IsLoading || IsLoaded)
        {
            AdsLog.Info($"Request {format.LogName} skipped: configured={configured} loading={IsLoading} loaded={IsLoaded}");
            return;
        }

        // The count, funnel id, unit id and floor have to be set before the payload, which copies
        // them.
        requestCount = CountRequest();
        FunnelId = Manager.Stats.NextFunnelId();
        PrepareForRequest();

        var payload = RequestPayload();
        payload["retry_count"] = retryCount;
        Manager.LogEvent(format.Request, payload);

        RequestStartedTime = Clock.UtcNow;
        // The request is logged even when the provider is not ready; IsLoading stays false, so a
        // later call can try again. The id is checked again because PrepareForRequest has read it
        // anew.
        if (!adProvider.Initialized || string.IsNullOrEmpty(AdUnitId)) return;

        // Set before the call, as a provider that answers at once would otherwise leave the unit
        // loading for good.
        IsLoading = true;
        RequestFromProvider(AdUnitId);
    }

    public void Show(Action<bool> completion)
    {
        // Spent as soon as the show starts, so a new request is allowed; AdInfo stays until the
        // advert is hidden or fails to display.
        IsLoaded = false;
        ShowThroughProvider(AdUnitId ?? "", completion);
    }

    public abstract void CheckIfExpired();

    /// <summary>
    /// A unit that is replaced has to go through here, or the provider's events keep reaching it.
    /// </summary>
    public void Destroy()
    {
        OnLoaded = OnShown = OnClicked = OnHidden = null;
        OnFailedToLoad = OnFailedToDisplay = null;
        OnExpired = null;
        Unsubscribe();
    }

    protected virtual string? GetAdUnitId() => settings.AdUnitId;

    /// <summary>Raises the manager's request count of this format, and answers it.</summary>
    protected abstract int CountRequest();

    protected abstract void RequestFromProvider(string adUnitId);

    protected abstract void ShowThroughProvider(string adUnitId, Action<bool> completion);

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected void HandleLoaded(AdInfo adInfo)
    {
        if (adInfo.AdUnit != AdUnitId) return;

        // State is settled before the callback, so a listener may show the advert at once.
        AdInfo = adInfo;
        IsLoading = false;
        IsLoaded = true;
        AdsLog.Info($"Loaded {LogName}");
        Manager.LogEvent(format.RequestSuccess, Manager.SetAdInfoAnalyticsPayload(AnswerPayload(), adInfo));
        OnLoaded.SafeInvoke(adInfo);
    }

    protected void HandleFailedToLoad(ErrorInfo error)
    {
        if (error.AdUnit != AdUnitId) return;

        IsLoading = false;
        IsLoaded = false;
        AdInfo = EmptyAdInfo;
        AdsLog.Info($"Failed to load {LogName}");

        var payload = AnswerPayload();
        payload["error"] = error.Message;
        Manager.LogEvent(format.RequestFailed, payload);
        OnFailedToLoad.SafeInvoke(error);
    }

    /// <summary>The event names no unit, so every unit of the provider takes it.</summary>
    protected void HandleExpired()
    {
        AdInfo = EmptyAdInfo;
        Manager.LogEvent(format.Expired, UnitPayload());
        OnExpired.SafeInvoke();
    }

    protected void HandleShown(AdInfo adInfo)
    {
        if (adInfo.AdUnit == AdUnitId) OnShown.SafeInvoke(adInfo);
    }

    protected void HandleClicked(AdInfo adInfo)
    {
        if (adInfo.AdUnit == AdUnitId) OnClicked.SafeInvoke(adInfo);
    }

    protected void HandleHidden(AdInfo adInfo)
    {
        if (adInfo.AdUnit != AdUnitId) return;

        // Listeners get the event's own info, as AdInfo is already empty by then.
        AdInfo = EmptyAdInfo;
        OnHidden.SafeInvoke(adInfo);
    }

    protected void HandleFailedToDisplay(ErrorInfo error)
    {
        if (error.AdUnit != AdUnitId) return;

        AdInfo = EmptyAdInfo;
        OnFailedToDisplay.SafeInvoke(error);
    }

    void PrepareForRequest()
    {
        // Events are matched against this id until the next request, so a remote change from "a"
        // to "b" during a load does not lose the answer for "a".
        AdUnitId = GetAdUnitId();
        CpmFloor = settings.CpmFloor;
    }

    Dictionary<string, object?> UnitPayload() => new() { ["adunit"] = AdUnitId, ["adunit_tag"] = Tag, ["mediation"] = Mediation };

    Dictionary<string, object?> RequestPayload() => new(UnitPayload())
    {
        ["count"] = requestCount,
        ["funnel_id"] = FunnelId,
        ["request_slot_id"] = RequestSlotId?.Get(),
        ["cpm_floor"] = CpmFloor,
    };

    /// <summary>
    /// Repeats the request's count, funnel id and floor, so the answer can be matched to it. An
    /// answer after 1.5 seconds gives a time of 1500.
    /// </summary>
    Dictionary<string, object?> AnswerPayload() =>
        new(RequestPayload()) { ["time"] = (Clock.UtcNow - RequestStartedTime).TotalMilliseconds };
}
