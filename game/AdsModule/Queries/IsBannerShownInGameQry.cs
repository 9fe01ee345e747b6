using Zandrel;

namespace Ironfern.AdsModule.Queries;

/// <summary>
/// Whether the round being played keeps a banner up: its scene asks for one in every mode but the tutorial, and the ad manager
/// grants it while the ads config allows banners.
/// </summary>
public static class IsBannerShownInGameQry
{
    public static bool Execute() => GameStates.GameMode != GameModes.Tutorial && !App.IsEditor && SDK.Ads.BannerController.BannerEnabled;
}
