using Ironfern.AdsModule.Commands;

namespace Ironfern.AdsModule.Controllers;

/// <summary>Keeps the banner up from shortly after its scene starts until the scene ends, except in the tutorial.</summary>
public class ShowBannerAdOnStartCtrl : ShowAdBaseCtrl
{
    public float startDelay = 4;

    static bool InTutorial => GameStates.GameMode == GameModes.Tutorial;

    public override void ShowAd() => ShowBannerAdCmd.Execute();

    public override void HideAd() => HideBannerAdCmd.Execute();

    protected override void OnStarted()
    {
        if (!InTutorial) After(startDelay, ShowAd);
    }

    protected override void OnDestroyed()
    {
        if (!InTutorial) HideAd();
    }
}
