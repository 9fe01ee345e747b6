/*
 * Starts the attribution service, receives its answers and sends it events. Init should run once:
 * it hands the service a receiver whose delegates lead back here, starts it, and joins the
 * analytics pipeline so that finished games reach ProcessEvent. Conversion data arrives in
 * ConversionDataSuccess, which stores MediaSource and Campaign in preferences and asks the game
 * server for a new init call when they change. Named events go out through SendEvent, which a
 * subclass can override.
 */
using System.Globalization;
using Values = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel;

/// <summary>The SDK's one contact with the attribution service: its start, its conversion data, and the events sent to it.</summary>
public partial class AttributionManager : IAnalyticsEventProcessor
{
    const string MediaSourceKey = "QRB_Attribution_MediaSource";
    const string CampaignKey = "QRB_Attribution_Campaign";
    const string ConversionEventSentKey = "QRB_Attribution_ConversionEventSent";
    const int PushTokenAttempts = 10;

    AttributionConversionDataHelper? conversionDataHelper;

    public event Action<Values>? OnConversionDataReceived;
    public event Action<Values?>? OnAppOpenAttribution;
    public event Action<Values?>? OnDeepLinkActivated;

    public string MediaSource
    {
        get => Prefs.GetString(MediaSourceKey);
        private set => Prefs.SetString(MediaSourceKey, value);
    }

    public string Campaign
    {
        get => Prefs.GetString(CampaignKey);
        private set => Prefs.SetString(CampaignKey, value);
    }

    static IAttributionService Service => Providers.Current.Attribution;

    static bool IsConversionDataEventSent
    {
        get => PrefsEx.GetBool(ConversionEventSentKey, false);
        set => PrefsEx.SetBool(ConversionEventSentKey, value);
    }

    /// <summary>
    /// Only watches: the event is returned as it came. Games are counted from the moment that Init
    /// has registered this processor.
    /// </summary>
    public virtual Event ProcessEvent(Event e)
    {
        if (e.Name == AnalyticEvents.GameEnded) SendGcProEvent();
        return e;
    }

    public virtual void Init()
    {
        var config = Resources.Load<AttributionConfig>("AttributionConfig");
        // A missing asset, a null key and an empty key all end here, before anything is subscribed
        // or started.
        if (config is not { DevKey: { Length: > 0 } devKey })
        {
            var (problem, remedy) = config is null ? ("Failed to load config", "settings") : ("Dev key is not set", "correct dev key");
            Logging.Logs.Error?.Log($"[QRBSDK][Attribution] Failed to initialize. {problem}\n"
                + $"Please go to Edit -> ProjectSettings -> Zandrel -> Attribution and configure {remedy}");
            return;
        }

        // The receiver has its delegates before the service gets it, and Start follows the
        // settings, so an answer finds its handlers in place.
        conversionDataHelper = InitConversionDataHelper();
        Service.SetDebugLogging(config.DebugEnabled);
        Service.SetCustomerUserId(SDKCore.GameServer.ExternalId);
        Service.Initialize(devKey, config.AppleAppId, conversionDataHelper);
        Service.SubscribeToDeepLinks();
        Service.WaitForTrackingAuthorization(SDKCore.RemoteConfig.GetIntWithExplicitDefaultValue("attribution_att_timeout", 60));
        Service.SetTcfDataCollection(false);
        Service.Start();

        // A second Init would add this handler again and send the event twice for each refresh.
        IDFAHelper.ForceRefreshed += OnIdfaForceRefreshed;
        RegisterUninstall().Forget();
        // The flag is stored on the first start and not cleared later, so the player still counts
        // as fresh in the session where enough games have been played.
        if (SDKCore.Stats.AppStartCount == 1) IsFreshUserFireGcProEvent = true;
        SDKCore.Analytics.AddEventProcessor(this);
    }

    public virtual void SendEvent(string eventName, Dictionary<string, string>? payload = null)
    {
        Logging.Logs.Info?.Log($"[QRBSDK][Attribution] Send event: \"{eventName}\"");
        Service.SendEvent(eventName, payload);
    }

    public void SendPurchaseEvent(string currencyIsoCode, decimal revenue, string? contentType)
    {
        // The amount is written in full, not cut to five decimals, and is not added to
        // CumulativeRevenue, which holds ad revenue only.
        var payload = new Dictionary<string, string>
        {
            ["af_currency"] = currencyIsoCode,
            ["af_revenue"] = revenue.ToString(CultureInfo.InvariantCulture),
        };
        if (!string.IsNullOrEmpty(contentType)) payload["af_content_type"] = contentType;
        SendEvent("af_purchase", payload);
    }

    static async Task RegisterUninstall()
    {
        if (await PushTokenUtils.GetAndroidPushToken(PushTokenAttempts) is { Length: > 0 } token) Service.UpdateUninstallToken(token);
    }

    static void LogConversionDataSuccess(Values? data) => Logging.Logs.Info?.Log("[QRBSDK][Attribution] ConversionDataSuccess\n"
        + (data is null ? "NULL" : string.Concat(data.Select(entry => $"{entry.Key} -> {entry.Value}\n"))));

    void OnIdfaForceRefreshed() => SendEvent("user_att_opt_in", []);

    AttributionConversionDataHelper InitConversionDataHelper()
    {
        var helper = new AttributionConversionDataHelper
        {
            ConversionDataSuccess = ConversionDataSuccess,
            AppOpenAttribution = AppOpenAttribution,
            DeepLinking = DeepLinking,
        };
        SDKCore.SdkObject?.Add(new Node(nameof(AttributionConversionDataHelper)) { helper });
        return helper;
    }

    void ConversionDataSuccess(Values? data)
    {
        LogConversionDataSuccess(data);
        if (data is null) return;

        // A missing key and a null value both read as an empty string, so the comparison and the
        // payload below never meet null.
        string Read(string key) => $"{data.GetValueOrDefault(key)}";
        var (source, campaign) = (Read("media_source"), Read("campaign"));
        if (!IsConversionDataEventSent)
        {
            // Stored before the event is logged, so an install logs it at most once, also across
            // restarts.
            IsConversionDataEventSent = true;
            var payload = new Values { ["source"] = source, ["campaign"] = campaign, ["site_id"] = Read("af_siteid") };
            SDKCore.Analytics.LogEvent(AnalyticEvents.AttributionConversionData, payload);
        }

        if (source != MediaSource || campaign != Campaign)
        {
            // Logged before the assignment overwrites the old values. The assignment in turn must
            // precede ForceReinit, as the next init request reads both properties.
            Logging.Logs.Info?.Log($"[QRBSDK][Attribution] Attribution data changed \"{MediaSource}\" -> \"{source}\", \"{Campaign}\" -> \"{campaign}\"");
            (MediaSource, Campaign) = (source, campaign);

            // The init call carries both, and the server may choose other settings for them.
            SDKCore.GameServer.ForceReinit();
        }

        // Raised for every answer with data, changed or not, once the properties hold the new
        // values.
        OnConversionDataReceived?.Invoke(data);
    }

    void AppOpenAttribution(Values? data) => OnAppOpenAttribution?.Invoke(data);

    void DeepLinking(Values? args) => OnDeepLinkActivated?.Invoke(args);
}
