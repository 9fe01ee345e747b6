using Quadrine.Composition;
using Quadrine.Look;
using Quadrine.StandIns;
using Zandrel;
using Zandrel.Ads;

namespace Quadrine.Tests.Sdk.Ads;

/// <summary>The advert manager over its stand-ins, on the shipped settings and without a game server.</summary>
static class AdRig
{
    static RecordingTracker tracker = new();

    public static MediationStandIn Mediation => (MediationStandIn)Providers.Current.Mediation;

    public static PostBidStandIn PostBid => (PostBidStandIn)Providers.Current.PostBid;

    public static DummyAdProvider Dummy => DummyAdProvider.Instance!;

    public static bool CardIsUp => Stage.Find<AdvertCard>() is not null;

    public static List<Event> Events => tracker.Events;

    /// <summary>The advert events since the list was last cleared, without those of loading.</summary>
    public static List<string?> ShowEvents =>
        [.. Events.Select(e => e.Name).Where(name => name!.StartsWith("Ad_") && !name.StartsWith("Ad_Request"))];

    public static List<object?> Values(string eventName, string key) => tracker.Named(eventName).ConvertAll(e => e.Payload![key]);

    /// <summary>Everything but the manager. The texts are the insides of the ads document, and further top-level settings.</summary>
    public static void Prepare(string? config = "", string settings = "")
    {
        Kit.Install();
        Providers.Current = StandInProviders.Create();
        tracker = RecordingTracker.Install();
        SDK.RemoteConfig.SetLocalOverrides(config is null ? $"{{ {settings} }}" : $"{{ 'ad_remote_config': {{ {config} }}, {settings} }}");
        SDKCore.InitSdkObject();
        Storage.Init();
        SDK.Stats.Init();
        SDK.Analytics.Init();
    }

    /// <summary>Starts the manager, and gives its first loads their time.</summary>
    public static void Launch()
    {
        SDK.RemoteConfig.NewValuesFetched([]);
        SDK.Ads.Init();
        Frames.Wait(2);
    }

    public static void Start(string? config = "", string settings = "")
    {
        Prepare(config, settings);
        Launch();
        Events.Clear();
    }

    public static void StartDummy(string config = "", string settings = "") => Start(config, $"'ads_mediation': 'dummy', {settings}");

    /// <summary>Sits through the show, and through the load that follows it.</summary>
    public static bool Watch(AdShowResult show)
    {
        var answer = Frames.Run(show.Task);
        Frames.Wait(1);
        return answer;
    }
}
