namespace Zandrel.Ads;

/// <summary>
/// The device plugin that loads one advert above a floor. It answers with JSON messages, sent to
/// <see cref="GoogleAdProvider.CallbackHelper.MessageFromNative"/> on the node <see cref="GoogleAdProvider.CallbackNodeName"/>.
/// </summary>
public interface IPostBidPlugin
{
    void requestInterstitial(string adUnitId, float cpmFloor);

    void showInterstitial(string adUnitId);

    void requestRewardedVideo(string adUnitId, float cpmFloor);

    void showRewardedVideo(string adUnitId);
}
