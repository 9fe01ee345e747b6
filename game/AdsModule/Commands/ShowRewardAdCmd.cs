using Ironfern.AudioModule.Commands;
using Zandrel;

namespace Ironfern.AdsModule.Commands;

/// <summary>Shows a rewarded video. The callback runs once, and is given true only when the reward was earned.</summary>
public static class ShowRewardAdCmd
{
    public static void Execute(string placementId, Action<bool>? callback = null)
    {
        AdCommands.LeaveBreadcrumb(nameof(ShowRewardAdCmd));
        ExecuteAsync(placementId, callback).Forget();
    }

    static async Task ExecuteAsync(string placementId, Action<bool>? callback)
    {
        var rewarded = await AdCommands.Outcome(() => SDK.Ads.ShowRewardedVideo(placementId));
        ResetAudioSettingsCmd.Execute();
        callback?.Invoke(rewarded);
    }
}
