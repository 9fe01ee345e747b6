/*
 * Names banner places and sizes from 1, leaving zero unnamed.
 */
namespace Zandrel.Ads;

public enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}

public enum BannerType
{
    Banner = 1,
    BigBanner = 2,
}
