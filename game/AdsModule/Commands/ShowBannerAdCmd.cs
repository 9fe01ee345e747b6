using Zandrel;

namespace Ironfern.AdsModule.Commands;

/// <summary>Asks for the banner, which shows when remote config allows it.</summary>
public static class ShowBannerAdCmd
{
    public static void Execute()
    {
        AdCommands.LeaveBreadcrumb(nameof(ShowBannerAdCmd));
        if (!App.IsEditor) SDK.Ads.ShowBanner();
    }
}
