namespace Ironfern.AdsModule.Controllers;

/// <summary>Plays the interstitial that belongs to the kind of goal that won the level.</summary>
public class GameSuccessAdCtrl : Behaviour
{
    public required ShowInterstitialAdFromEventCtrl scoreAdCtrl;
    public required ShowInterstitialAdFromEventCtrl generalGoalAdCtrl;

    ShowInterstitialAdFromEventCtrl? adCtrlToPlay;

    public void OnGameSuccessScoreGoal() => adCtrlToPlay = scoreAdCtrl;

    public void OnGameSuccessGeneralGoal() => adCtrlToPlay = generalGoalAdCtrl;

    public void ShowAd()
    {
        if (adCtrlToPlay is null) Log.Error("Attempting to play a game ad control sequence without assigning what one.");
        else adCtrlToPlay.ShowAd();
    }
}
