using Zandrel;

namespace Ironfern.AdsModule.Commands;

/// <summary>Takes the banner away, or calls off the wish for one.</summary>
public static class HideBannerAdCmd
{
    public static void Execute() => SDK.Ads.HideBanner();
}
