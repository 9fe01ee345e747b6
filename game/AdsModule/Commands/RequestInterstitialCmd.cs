using Zandrel;

namespace Ironfern.AdsModule.Commands;

/// <summary>Has an interstitial loaded, unless one is ready.</summary>
public static class RequestInterstitialCmd
{
    public static void Execute()
    {
        if (!SDK.Ads.HasCachedInterstitial) SDK.Ads.RequestInterstitial();
    }
}
