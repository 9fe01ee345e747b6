using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Tells the lobby, as it starts, whether a chest is waiting to be opened; the flying pieces wait for the answer.</summary>
public sealed class SetGachaAppStateOnStartCtrl : Behaviour
{
    protected override void OnStarted()
    {
        var state = IQPuzzleProgressionState.HasPendingGachaResults ? IQPuzzleConstants.GachaUIStatePending : IQPuzzleConstants.GachaUIStateNone;
        ChangeAppStateCmd.Execute(IQPuzzleConstants.GachaUIContext, state);
        IQPuzzleEvents.GachaAppStateSetOnMainMenuStart?.Invoke();
    }
}
