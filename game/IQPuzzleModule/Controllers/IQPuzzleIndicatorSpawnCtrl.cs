using Ironfern.AppModule.States;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.SettingsModule.States;
using Ironfern.UiModule;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// Flies the collection's pieces: won pieces from a point of the lobby to its collection button, and the grand-prize pieces that a
/// completed puzzle gives from its tile to the grand prize's tile. What flies is cleared when the collection or the settings open.
/// </summary>
public sealed class IQPuzzleIndicatorSpawnCtrl : IndicatorSpawnCtrl
{
    public Node? pendingPieceIndicatorSpawn;

    public void OnPendingPieceIndicator()
    {
        if (GetPool(IndicatorType.PuzzlePiece) is not { } pool) return;

        var target = UiManager.Instance?.GetHudTargetRectTransform(UIManagerHudTargetIds.IQPuzzleMainMenuButton);
        _indicatorQueue.Enqueue(new PendingPieceIndicatorSpawnableItem(pool, pendingPieceIndicatorSpawn, target, null));
    }

    /// <summary>With every grand prize complete there is nowhere to fly to, so nothing flies.</summary>
    public void OnGrandPrizePieceIndicator(string puzzleId)
    {
        if (GetPool(IndicatorType.GrandPrizePuzzlePiece) is not { } pool) return;
        if (GetPuzzleQry.Execute(puzzleId) is not { CompletionRewardAmount: > 0 } puzzle) return;
        if (GetCurrentGrandPrizeQry.Execute() is not { } grandPrize) return;

        var start = UiManager.Instance?.GetHudTargetRectTransform(puzzle.Id);
        var target = UiManager.Instance?.GetHudTargetRectTransform(grandPrize.Id);
        var flights = FlightsFor(puzzle.CompletionRewardAmount);
        for (var piece = 1; piece <= flights; piece++)
        {
            var landing = piece == flights ? (Action)LastLanded : Landed;
            _indicatorQueue.Enqueue(new PendingPieceIndicatorSpawnableItem(pool, start, target, landing));
        }

        static void Landed() => IQPuzzleEvents.GrandPrizePieceIndicatorLanded?.Invoke();

        static void LastLanded()
        {
            Landed();
            IQPuzzleEvents.FinalGrandPrizePieceIndicatorLanded?.Invoke();
        }
    }

    public void OnCollectionOpened() => ClearIndicators();

    /// <summary>A downloaded config may promise any number of pieces, but no more can come than the grand prizes hold.</summary>
    static int FlightsFor(int completionRewardAmount) =>
        Math.Min(completionRewardAmount, GetAllGrandPrizePuzzlesQry.Execute()?.Sum(prize => prize.Pieces.Length) ?? 0);

    public void OnSettingsStateChanged()
    {
        if (AppState.GetState(AppState.DefaultContent) == SettingsState.SettingsUiStateKey) ClearIndicators();
    }

    protected override void SubscribeEvents()
    {
        IQPuzzleEvents.AddPendingPieceIndicator += OnPendingPieceIndicator;
        IQPuzzleEvents.TriggerGrandPrizePieceIndicators += OnGrandPrizePieceIndicator;
        IQPuzzleEvents.PuzzleCollectionOpened += OnCollectionOpened;
        AppState.Subscribe(AppState.DefaultContent, OnSettingsStateChanged);
    }

    protected override void UnsubscribeEvents()
    {
        IQPuzzleEvents.AddPendingPieceIndicator -= OnPendingPieceIndicator;
        IQPuzzleEvents.TriggerGrandPrizePieceIndicators -= OnGrandPrizePieceIndicator;
        IQPuzzleEvents.PuzzleCollectionOpened -= OnCollectionOpened;
        AppState.Unsubscribe(AppState.DefaultContent, OnSettingsStateChanged);
    }
}
