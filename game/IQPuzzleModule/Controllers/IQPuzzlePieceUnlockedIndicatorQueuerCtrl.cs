using Ironfern.AppModule.States;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.LobbyModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// When the lobby is calm, with no reveal running and no chest waiting, sends one flying piece to the collection button for each piece
/// won since the lobby last did so, up to a limit.
/// </summary>
public sealed class IQPuzzlePieceUnlockedIndicatorQueuerCtrl : Behaviour
{
    public const int MAX_INDICATOR_COUNT = 10;

    public float delay = 0.2f;

    /// <summary>Blocks every trigger while set.</summary>
    public bool triggered;

    public void TryTriggerAfterDelay()
    {
        if (CanTrigger()) TriggerAddingPiecesToQueue();
    }

    public void OnLobbyAnimationFinished()
    {
        if (CanTrigger()) TriggerAddingPiecesToQueue();
    }

    public bool CanTrigger() =>
        !triggered
        && !LobbyState.LobbyAnimationActive
        && AppState.GetState(IQPuzzleConstants.GachaUIContext) == IQPuzzleConstants.GachaUIStateNone;

    /// <summary>Pieces beyond the limit are counted as flown; a limit of 0 means the usual ten, and one below 0 lets none fly.</summary>
    public void TriggerAddingPiecesToQueue()
    {
        var progression = IQPuzzleProgressionState.IQPuzzleProgressionDataModel;
        var limit = GetIQPuzzlePuzzleConfigQry.Execute() is { maxIndicators: not 0 } config ? config.maxIndicators : MAX_INDICATOR_COUNT;
        var count = Math.Min(progression.piecesUnlockedSinceLastMainMenuIndicators, limit);
        for (var piece = 0; piece < count; piece++) IQPuzzleEvents.AddPendingPieceIndicator?.Invoke();

        if (progression.piecesUnlockedSinceLastMainMenuIndicators == 0) return;

        progression.piecesUnlockedSinceLastMainMenuIndicators = 0;
        IQPuzzleProgressionState.Save();
    }

    protected override void OnCreated()
    {
        IQPuzzleEvents.GachaAppStateSetOnMainMenuStart += TryTriggerAfterDelay;
        JourneyEvents.LobbyAnimationFinished += OnLobbyAnimationFinished;
        AppState.Subscribe(IQPuzzleConstants.GachaUIContext, TryTriggerAfterDelay);
    }

    protected override void OnDestroyed()
    {
        IQPuzzleEvents.GachaAppStateSetOnMainMenuStart -= TryTriggerAfterDelay;
        JourneyEvents.LobbyAnimationFinished -= OnLobbyAnimationFinished;
        AppState.Unsubscribe(IQPuzzleConstants.GachaUIContext, TryTriggerAfterDelay);
    }
}
