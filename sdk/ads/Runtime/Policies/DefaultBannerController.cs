namespace Zandrel.Ads;

/// <summary>Decides whether and where a banner shows.</summary>
public interface IBannerController
{
    bool BannerEnabled { get; }

    BannerPosition BannerPosition { get; set; }
}

/// <summary>Follows the remote config; the position that the game asks for counts only where there is none.</summary>
public class DefaultBannerController(AdsConfigManager? adsConfigManager) : IBannerController
{
    BannerPosition bannerPosition = BannerPosition.Bottom;

    public bool BannerEnabled => adsConfigManager?.Config.EnableBanners ?? true;

    public BannerPosition BannerPosition
    {
        get => adsConfigManager?.Config.BannerPosition ?? bannerPosition;
        set => bannerPosition = value;
    }
}
