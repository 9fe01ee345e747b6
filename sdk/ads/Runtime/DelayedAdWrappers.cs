namespace Zandrel.Ads;

/// <summary>A show that was decided earlier and starts when the game is ready for it.</summary>
public interface IDelayedAdWrapper
{
    AdShowResult Show();
}

public class DelayedInterstitialWrapper(AdManager adManager, AdData adData) : IDelayedAdWrapper
{
    public AdShowResult Show() => adManager.ShowPreparedInterstitial(adData);
}

public class DelayedRewardedWrapper(AdManager adManager, AdData adData) : IDelayedAdWrapper
{
    public AdShowResult Show() => adManager.ShowPreparedRewardedVideo(adData);
}
