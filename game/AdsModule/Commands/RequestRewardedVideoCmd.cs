using Ironfern.NetworkingModule.Queries;
using Zandrel;

namespace Ironfern.AdsModule.Commands;

/// <summary>Has a rewarded video loaded, unless one is ready or none could be fetched now.</summary>
public static class RequestRewardedVideoCmd
{
    public static void Execute()
    {
        if (!IsOfflineQry.Execute() && SDK.Ads is { Initialized: true, HasCachedRewardedVideo: false }) SDK.Ads.RequestRewardedVideo();
    }
}
