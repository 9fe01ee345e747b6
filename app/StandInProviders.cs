using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Composition;

/// <summary>Names the stand-in behind each of the SDK's outside services. A real provider would take its place here.</summary>
public static class StandInProviders
{
    /// <param name="hasVibrator">A desktop has none, so the game offers no switch for one unless it is asked to pretend.</param>
    public static Providers Create(bool hasVibrator = true)
    {
        var device = new DesktopDevice();
        var notifications = new NotificationCenterStandIn();
        return new Providers
        {
            CrashReporter = new LocalCrashReporter(),
            HostedAnalytics = new HostedAnalyticsStandIn(),
            Attribution = new AttributionStandIn(),
            Mediation = new MediationStandIn(),
            PreBid = new PreBidStandIn(),
            PostBid = new PostBidStandIn(),
            Consent = new ConsentPlatformStandIn(),
            Notifications = notifications,
            RemotePush = new RemotePushStandIn(notifications),
            StartupTime = device,
            DeviceData = device,
            Packages = device,
            Memory = device,
            Language = device,
            AppSetId = device,
            AdvertisingId = device,
            PushToken = device,
            Vibrator = new VibratorStandIn { HasMotor = hasVibrator },
            Dialogs = new WindowDialogs(),
            Review = new LocalReviewSheet(),
        };
    }
}
