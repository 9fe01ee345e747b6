using Ironfern.AdsModule.Commands;

namespace Ironfern.AdsModule.Controllers;

/// <summary>Has a rewarded video loaded as its scene starts.</summary>
public class RequestRewardedVideoCtrl : Behaviour
{
    protected override void OnStarted() => RequestRewardedVideoCmd.Execute();
}
