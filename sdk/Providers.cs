/*
 * Gathers the SDK's outside services behind interfaces in one record, reached through the static
 * Current. Each service is required and init-only, so an initialiser that leaves one out does not
 * compile, and a set cannot be rewired once built. To swap a single service, assign Current a copy
 * made using `with`.
 */
using Zandrel.Ads;
using Zandrel.GoogleCMP;
using Zandrel.HapticFeedback;
using Zandrel.PushNotifications;

namespace Zandrel;

/// <summary>Everything outside the program that the SDK talks to. The composition root installs one set before the first scene.</summary>
public sealed record Providers
{
    public static Providers Current
    {
        // The backing field starts as null, so reading too early fails here with a clear message
        // instead of as a null reference somewhere later. Assigning again replaces the whole set.
        get => field ?? throw new InvalidOperationException("No providers are installed: set Providers.Current before using the SDK.");
        set;
    }

    public required ICrashReporter CrashReporter { get; init; }

    public required IHostedAnalytics HostedAnalytics { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required IMediationSdk Mediation { get; init; }

    public required IPreBidSdk PreBid { get; init; }

    public required IPostBidPlugin PostBid { get; init; }

    public required IConsentPlugin Consent { get; init; }

    public required INotificationCenter Notifications { get; init; }

    public required INotificationManagerPlugin RemotePush { get; init; }

    public required IStartupTimePlugin StartupTime { get; init; }

    public required IDeviceDataPlugin DeviceData { get; init; }

    public required IPackagePlugin Packages { get; init; }

    public required IMemoryPlugin Memory { get; init; }

    public required ILanguagePlugin Language { get; init; }

    public required IAppSetIdPlugin AppSetId { get; init; }

    public required IAdvertisingIdPlugin AdvertisingId { get; init; }

    public required IPushTokenPlugin PushToken { get; init; }

    public required IVibratorPlugin Vibrator { get; init; }

    public required INativeDialogs Dialogs { get; init; }

    public required IReviewPlugin Review { get; init; }
}
