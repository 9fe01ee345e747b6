using Ironfern.AdsModule.Commands;

namespace Ironfern.AdsModule.Controllers;

/// <summary>Has an interstitial loaded as its scene starts.</summary>
public class RequestInterstitialCtrl : Behaviour
{
    protected override void OnStarted() => RequestInterstitialCmd.Execute();
}
