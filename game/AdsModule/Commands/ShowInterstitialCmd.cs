/*
 * Logs the request, then completes at once in the editor or awaits the SDK's show through
 * AdCommands.Outcome. That helper turns an exception into false, and the answer is not looked at
 * here, so the game goes on alike after a shown, refused or failed advert.
 */
using Ironfern.AnalyticsModule.Commands;
using Ironfern.AudioModule.Commands;
using Zandrel;

namespace Ironfern.AdsModule.Commands;

/// <summary>Shows an interstitial when its placement's rules allow one. The completion runs once, with or without an advert.</summary>
public static class ShowInterstitialCmd
{
    public static void Execute(string placementId, Action? onCompleted = null)
    {
        Log.Info($"SDK.Ads.HasCachedInterstitial: {SDK.Ads.HasCachedInterstitial}");
        AdCommands.LeaveBreadcrumb(nameof(ShowInterstitialCmd));
        Log.Guard(TriggerUserFunnelFirstAdSeenEventCmd.Execute);

        // The editor calls the completion before Execute returns, without the audio reset that
        // Completed does first.
        if (App.IsEditor) onCompleted?.Invoke();
        else ExecuteAsync(placementId, onCompleted).Forget();
    }

    static async Task ExecuteAsync(string placementId, Action? onCompleted)
    {
        if (SDK.Ads.Initialized) await AdCommands.Outcome(() => SDK.Ads.ShowInterstitial(placementId));
        else Log.Error("[MG][ShowInterstitialCmd][ExecuteAsync] -> !SDK.Ads.Initialized");

        Completed(onCompleted);
    }

    static void Completed(Action? onCompleted)
    {
        ResetAudioSettingsCmd.Execute();
        onCompleted?.Invoke();
    }
}
