/*
 * Bids a second time through a device plugin, with one interstitial and one rewarded unit, both
 * made in Init. A unit reads its id and floor through functions at each request, so the step and
 * line counters kept here shape the next request, not the one under way. The plugin's answers come
 * back as JSON to a node: OnMessage parses them, and Dispatch raises the matching event, ends a
 * pending show or moves the counters.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Zandrel.Ads;

/// <summary>The second provider: after each load of the main one, it looks for an advert that pays more.</summary>
public class GoogleAdProvider : AdProvider
{
    public const string CallbackNodeName = "ZandrelGoogleAdProviderCallbacks";

    const string UnitTag = "postbid";
    const string LogTag = "[QRBSDK][Ads][GoogleAdProvider] ";

    /// <summary>
    /// Counts steps away from the range's initial multiplier, and can go below zero after failures.
    /// The counters are fields because MoveFloor changes them by reference, and they last from
    /// request to request.
    /// </summary>
    public int InterstitialCpmRangeAdjustmentSteps;
    public int InterstitialWaterfallLine;
    public int RewardedVideoCpmRangeAdjustmentSteps;
    public int RewardedWaterfallLine;

    readonly PendingShow interstitialCallback = new();
    readonly PendingShow rewardedVideoCallback = new();
    bool rewardedVideoResult;

    /// <summary>What the main provider's interstitial is worth; the next floor is worked out from it.</summary>
    public float InterstitialCpmFloor { get; set; } = AdsConfig.NoFloor;

    public float RewardedVideoCpmFloor { get; set; } = AdsConfig.NoFloor;

    public override string Name => "google_postbid";

    /// <summary>The plugin's single instance; each call fetches it afresh, as the device bridge hands out no lasting handle.</summary>
    static IPostBidPlugin getInstance() => Providers.Current.PostBid;

    PostBidConfig Config => AdManager.Config.PostBid;

    public override async Task Init(AdManager adManager)
    {
        // The base call stores the manager and has to come first: a unit asks for its id while it
        // is being constructed, and that reads Config.
        await base.Init(adManager);
        Interstitials.Add(new InterstitialAdUnit(this, UnitTag, new AdUnitSettings(() => UnitId(Config.Interstitial), InterstitialFloor)));
        RewardedVideos.Add(new RewardedVideoAdUnit(this, UnitTag, new AdUnitSettings(() => UnitId(Config.RewardedVideo), RewardedFloor)));
        // The plugin's messages are addressed to this node, so it must outlive the scene that was
        // open at Init. Initialized comes last, because units hold back their provider calls until
        // it is set.
        new Node(CallbackNodeName) { new CallbackHelper { Callback = OnMessage } }.SurviveSceneLoads();
        Initialized = true;
    }

    public override void RequestInterstitial(string adUnitId, float cpmFloor, IAdUnitSettings settings) =>
        getInstance().requestInterstitial(adUnitId, cpmFloor);

    public override void ShowInterstitial(string adUnitId, Action? completion)
    {
        // Stored before the plugin is called, so that an answer, however quick, finds the
        // completion waiting.
        interstitialCallback.Begin(_ => completion?.Invoke());
        getInstance().showInterstitial(adUnitId);
    }

    public override void RequestRewardedVideo(string adUnitId, float cpmFloor, IAdUnitSettings settings) =>
        getInstance().requestRewardedVideo(adUnitId, cpmFloor);

    public override void ShowRewardedVideo(string adUnitId, Action<bool>? completion)
    {
        rewardedVideoCallback.Begin(completion);
        // Cleared for each show, or a reward earned in an earlier one would count for this one
        // too.
        rewardedVideoResult = false;
        getInstance().showRewardedVideo(adUnitId);
    }

    // The plugin cannot tell whether an advert has expired, and it has no banners.
    public override void CheckIfInterstitialExpired(string adUnitId, InterstitialAdUnit adUnit) { }

    public override void CheckIfRewardedVideoExpired(string adUnitId, RewardedVideoAdUnit adUnit) { }

    public override void ShowBanner(BannerPosition position, float cpmFloor) { }

    public override void HideBanner() { }

    public void DebugLoadInterstitial(string adUnitId) => Simulate("OnInterstitialLoadedEvent", adUnitId);

    public void DebugFailToLoadInterstitial(string adUnitId) => Simulate("OnInterstitialLoadFailedEvent", adUnitId);

    public void DebugLoadRewardedVideo(string adUnitId) => Simulate("OnRewardedAdLoadedEvent", adUnitId);

    public void DebugFailToLoadRewardedVideo(string adUnitId) => Simulate("OnRewardedAdLoadFailedEvent", adUnitId);

    static string? UnitId(PostBidFormatConfig config) => PlatformHelper.GetId(config.GoogleIOSId, config.GoogleAndroidId);

    static string? Text(JObject message, string key) => message[key] is { Type: JTokenType.String } text ? (string?)text : null;

    /// <summary>
    /// Takes a JSON number or a string such as "0.25", read with a decimal point whatever the
    /// device's language. Missing, null, nested or unreadable values give null.
    /// </summary>
    static double? Number(JObject message, string key) =>
        double.TryParse((string?)(message[key] as JValue), CultureInfo.InvariantCulture, out var number) ? number : null;

    static float Floor(string format, PostBidFormatConfig config, float value, int steps, int line)
    {
        if (config.CpmWaterfall is { } waterfall)
            return Logged($"waterfall cpm floor: {line} ->", CpmHelper.CalculateWaterfallCpm(value, line, waterfall));
        // With a value of 2, an initial 1, a step of 0.1 and bounds of 0.5 and 1.5, two steps up
        // give 1.2 * 2 = 2.4.
        if (config.CpmRange is { } range) return Logged($"range cpm floor: {steps} ->", CpmHelper.CalculateRangeCpm(value, steps, range));
        return Logged("fixed cpm floor:", value);

        float Logged(string source, float floor)
        {
            Logger.Log($"{LogTag}{format} {source} {floor}");
            return floor;
        }
    }

    /// <summary>After a load the next request asks for more; after a failure, for less.</summary>
    static void MoveFloor(bool loaded, PostBidFormatConfig config, ref int steps, ref int line)
    {
        // At a bound the count stands still. With initial 1, step 0.25 and maximum 1.5, a load at
        // 2 steps keeps 2, and the next failure brings 1 step and a multiplier of 1.25.
        steps = CpmHelper.UpdateCpmRangeAdjustment(steps, loaded ? 1 : -1, config.CpmRange);
        // A load goes back to the highest floor, and each failure goes one line down. The count
        // may run past the last line, where the lowest floor is used.
        line = loaded ? 0 : line + 1;
    }

    float InterstitialFloor() =>
        Floor("Interstitial", Config.Interstitial, InterstitialCpmFloor, InterstitialCpmRangeAdjustmentSteps, InterstitialWaterfallLine);

    float RewardedFloor() =>
        Floor("Rewarded video", Config.RewardedVideo, RewardedVideoCpmFloor, RewardedVideoCpmRangeAdjustmentSteps, RewardedWaterfallLine);

    void MoveInterstitialFloor(bool loaded) =>
        MoveFloor(loaded, Config.Interstitial, ref InterstitialCpmRangeAdjustmentSteps, ref InterstitialWaterfallLine);

    void MoveRewardedFloor(bool loaded) =>
        MoveFloor(loaded, Config.RewardedVideo, ref RewardedVideoCpmRangeAdjustmentSteps, ref RewardedWaterfallLine);

    void Simulate(string action, string adUnitId) => Dispatch(
        action,
        new AdInfo { AdUnit = adUnitId, NetworkName = "Google AdMob", CreativeId = "postbid_creative", Revenue = 1 },
        new ErrorInfo(adUnitId, null));

    void OnMessage(string text)
    {
        Log.Info($"{LogTag}MessageFromNative \"{text}\"");
        // Text that is not a JSON object throws here, before an event is raised.
        var message = JObject.Parse(text);
        // The id has to equal the unit's own, or the unit drops the event. Revenue is -1 where the
        // message gives none that can be read.
        var info = new AdInfo
        {
            AdUnit = Text(message, "adunit_id"),
            NetworkName = Text(message, "network_name"),
            CreativeId = Text(message, "creative_id"),
            Revenue = Number(message, "revenue") ?? -1,
        };
        Dispatch(Text(message, "action"), info, new ErrorInfo(info.AdUnit, Text(message, "error_message")));
    }

    void Dispatch(string? action, AdInfo info, ErrorInfo error)
    {
        switch (action)
        {
            case "OnInterstitialLoadedEvent":
                InterstitialAdLoaded.SafeInvoke(info);
                MoveInterstitialFloor(loaded: true);
                break;
            case "OnInterstitialLoadFailedEvent":
                InterstitialAdFailedToLoad.SafeInvoke(error);
                MoveInterstitialFloor(loaded: false);
                break;
            case "OnInterstitialAdFailedToDisplayEvent":
                interstitialCallback.EndAfter(InterstitialAdFailedToDisplay, error);
                break;
            case "OnInterstitialAdHiddenEvent":
                interstitialCallback.EndAfter(InterstitialAdHidden, info);
                break;
            case "OnInterstitialAdRevenuePaidEvent":
                // The revenue message is what counts as shown: no message for the display itself
                // is handled.
                InterstitialAdShown.SafeInvoke(info);
                break;
            case "OnInterstitialAdClickedEvent":
                InterstitialAdClicked.SafeInvoke(info);
                break;
            case "OnRewardedAdLoadedEvent":
                RewardedAdLoaded.SafeInvoke(info);
                MoveRewardedFloor(loaded: true);
                break;
            case "OnRewardedAdLoadFailedEvent":
                RewardedAdFailedToLoad.SafeInvoke(error);
                MoveRewardedFloor(loaded: false);
                break;
            case "OnRewardedAdDisplayFailedEvent":
                rewardedVideoCallback.EndAfter(RewardedAdFailedToDisplay, error);
                break;
            case "OnRewardedAdHiddenEvent":
                // The reward counts only if its message came before this one.
                rewardedVideoCallback.EndAfter(RewardedAdHidden, info, rewardedVideoResult);
                break;
            case "OnRewardedAdRevenuePaidEvent":
                RewardedAdShown.SafeInvoke(info);
                break;
            case "OnRewardedAdClickedEvent":
                RewardedAdClicked.SafeInvoke(info);
                break;
            case "OnRewardedAdReceivedRewardEvent":
                rewardedVideoResult = true;
                break;
        }
    }

    /// <summary>Takes the messages that the plugin sends to its node.</summary>
    public sealed class CallbackHelper : Behaviour, IMessageReceiver
    {
        public Action<string>? Callback;

        public void MessageFromNative(string message) => Callback?.Invoke(message);

        void IMessageReceiver.Receive(string message, string argument)
        {
            // Messages under another name are dropped.
            if (message == nameof(MessageFromNative)) MessageFromNative(argument);
        }
    }
}
