/*
 * Moves the node by half the banner's height and shortens it by the whole, so with a centred pivot
 * the edge away from the banner stays put.
 */
using Zandrel;
using Zandrel.Ads;

namespace Ironfern.UiModule.Controllers;

/// <summary>While enabled, takes the banner's height off its stretched node, on the side where the banner shows.</summary>
public sealed class AdjustSafeAreaForAdBannerPlacement : BaseRectTransformCtrl
{
    public float bannerAdHeight = 170;

    float _originalYPos;

    static AdsConfig? AdsConfig => SDK.RemoteConfig.GetObject<AdsConfig>(AdsConfig.RemoteKey);

    protected override void OnEnabled()
    {
        _originalYPos = _rectTransform.LocalPosition.Y;
        // A missing config counts as a banner at the top: 170 then gives an offset of -85.
        var awayFromBanner = AdsConfig is null or { BannerPosition: BannerPosition.Top } ? -1 : 1;
        SetRect(awayFromBanner * bannerAdHeight / 2, bannerAdHeight);
    }

    protected override void OnDisabled() => SetRect(offset: 0, heightLost: 0);

    void SetRect(float offset, float heightLost)
    {
        _rectTransform.LocalPosition = new Vector2(0, _originalYPos + offset);
        _rectTransform.SizeDelta = new Vector2(0, -heightLost);
    }
}
