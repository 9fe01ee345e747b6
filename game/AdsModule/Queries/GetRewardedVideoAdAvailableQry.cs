using Ironfern.NetworkingModule.Queries;
using Zandrel;

namespace Ironfern.AdsModule.Queries;

/// <summary>Whether a rewarded video can be offered: online always, offline only when one is loaded already.</summary>
public static class GetRewardedVideoAdAvailableQry
{
    public static bool Execute() => App.IsEditor || !IsOfflineQry.Execute() || SDK.Ads.HasCachedRewardedVideo;
}
