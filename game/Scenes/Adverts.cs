using Ironfern.AdsModule.Controllers;
using Quadrine.Look;
using Zandrel.Ads;

namespace Ironfern.Scenes;

/// <summary>The advert controllers that scenes place.</summary>
public static class Adverts
{
    /// <summary>Takes the pointer from the moment an advert is asked for until it has gone. It belongs on the surviving root.</summary>
    public static Node Blocker()
    {
        var button = new Button("AdBlockerButton") { new HitTarget { FillsWindow = true } }.OnLayer(Layers.InputBlocker).Inactive();
        var blocker = new AdBlocker { button = button };
        button.onClick.Add(blocker.OnButtonClick);
        return new Node("AdBlocker") { blocker, button };
    }

    /// <summary>
    /// What a round needs: both formats loaded in good time, the interstitial at its start, and the banner. The tutorial begins a
    /// player's very first run, before the advert networks have started, and opens with no advert.
    /// </summary>
    public static Node InGame()
    {
        var adverts = new Node("Adverts") { new RequestInterstitialCtrl(), new RequestRewardedVideoCtrl() };
        if (GameStates.GameMode != GameModes.Tutorial) adverts.Add(new ShowInterstitialAdOnStartCtrl());
        return adverts.With(new ShowBannerAdOnStartCtrl());
    }
}
