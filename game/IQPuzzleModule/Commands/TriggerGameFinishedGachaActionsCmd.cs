using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.SagaModule.States;
using Ironfern.ScoreModule.States;
using Zandrel;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Decides whether the game that has just ended earns a chest, and of which kind.</summary>
public static class TriggerGameFinishedGachaActionsCmd
{
    const string CreditedGameKey = App.Identifier + "-chest-credited-game";
    const string CreditedScoreKey = App.Identifier + "-chest-credited-score";

    public static void Execute(GameEndReason gameEndedReason)
    {
        if (!GetCanEarnGachaQry.Execute(gameEndedReason) || !IQPuzzleProgressionState.InitialAssetsDownloaded) return;

        if (GameStates.GameMode == GameModes.Journey) HandleJourney();
        else HandleClassic();
    }

    static void HandleClassic()
    {
        if (GetClassicGachaCurrentProbabilityContainerQry.Execute() is not { } chance) return;

        var score = ScoreState.GetCurrentScore();
        if (score >= chance.minimumScoreRequiredForGachaChance) CreditOnce(score);
        if (!GetClassicGachaEarnedQry.Execute() || GetActiveClassicGachaScheduleQry.Execute() is not { } schedule) return;

        var opened = IQPuzzleProgressionState.TotalClassicGachaReceived;
        CreatePendingClassicGachaCmd.Execute(GetGachaRewardScheduleContainerForClassicGachaReceivedQry.Execute(opened, schedule).gachaRarity);
    }

    /// <summary>A revived game is lost more than once, perhaps with a restart in between, yet each of its points counts once.</summary>
    static void CreditOnce(int score)
    {
        var game = GameStats.PlayerTotalPlaySessions;
        var credited = IQPuzzleProgressionState.ClassicScoreCreditedTo(game) ?? CreditedInPreferences(game);
        IQPuzzleProgressionState.CreditClassicScore(game, score, credited);
    }

    /// <summary>Saves from before the collection's progression kept the record of a credit hold it in the preferences.</summary>
    static int CreditedInPreferences(int game) => Prefs.GetInt(CreditedGameKey, -1) == game ? Prefs.GetInt(CreditedScoreKey) : 0;

    static void HandleJourney()
    {
        if (GetAllLockedPuzzlePiecesQry.Execute(availableOnly: true) is null or []) return;
        if (GetActiveJourneyGachaScheduleQry.Execute() is not { } schedule) return;

        var level = SagaState.GetLevelIdx();
        var next = GetGachaRewardScheduleContainerForJourneyLevelQry.Execute(level);
        if (schedule.EndsCycle(level + 1) || next.scheduleIndex == schedule.PositionOf(level + 1))
            CreatePendingJourneyGachaCmd.Execute(next.gachaRarity, next.scheduleIndex);
    }
}
