/*
 * Moves the state that every game shares, whatever its mode, between the static state classes and
 * one save record. Capture reads the counters, overrides, score, bank, special shape and board in
 * a single pass and builds a new record. Restore writes back the config address, the counters, the
 * overrides and the special shape, using one private overload per nested section. A value added to
 * one direction needs its counterpart in the other, or it is lost on reload.
 */
using Ironfern.Game.Controllers;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.SpecialShapes.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.GamePersistenceModule.Snapshots;

/// <summary>Copies what every game has between the game's states and a saved game.</summary>
static class RoundSnapshot
{
    /// <summary>The arrays are copies: the record is kept, and must not follow the moves that are not saved.</summary>
    public static GamePersistenceDataModel Capture(GridCtrl board) => new()
    {
        gameState = new()
        {
            brc = GameStates.BankRefreshCount,
            rounds = GameStates.Rounds,
            shapesPlaced = GameStates.ShapesPlaced,
            reviveCount = ReviveState.ReviveCount,
            didRevive = ReviveState.DidRevive,
            streakCount = StreakState.StreakCount.GetValue(),
            multiplierCells = GameStates.MultiplierCells,
            gameStartedTimestamp = GameStates.GameStartedDt.Ticks,
        },
        overrideStates = new()
        {
            canGenerateTerminators = OverrideStates.CanGenerateTerminators,
            terminatorBlockerStartedAtBrc = OverrideStates.TerminatorBlockerStartedAtBrc,
            terminatorBlockerClearingIn = OverrideStates.TerminatorBlockerClearingIn,
            forcePerfectFit = OverrideStates.ForcePerfectFit,
            forcePerfectFitClearingIn = OverrideStates.ForcePerfectFitClearingIn,
        },
        scoreState = CaptureScore(),
        shapesBank = new() { shapes = GameStates.ShapesInBank?.ToArray() },
        invisibleHandConfigUrl = InvisibleHandConfigState.GetInvisibleHandCdnUrl(),
        specialShapeUnlocked = SpecialShapesState.HasUnlockedSpecialShapeThisGame,
        specialShapeGuidUnlocked = SpecialShapesState.ShapeGuidUnlockedThisGame,
        gridData = board.GetGridDataAsBuffer(),
        mechanicGrids = board.GetGridDataLayers()?.ToDictionary(layer => layer.Key, layer => layer.Value.ToArray()),
    };

    /// <summary>
    /// Kept apart from Capture so that the score can be recorded without a board. Restore does not
    /// write it back.
    /// </summary>
    public static ScoreStateDTO CaptureScore() => new() { score = ScoreState.GetCurrentScore() };

    /// <summary>Everything but the score, which depends on the level, and the board and bank, which the level controller lays out.</summary>
    public static void Restore(GamePersistenceDataModel save)
    {
        InvisibleHandConfigState.InvisibleHandUrlFromLoaded = save.invisibleHandConfigUrl;
        // A record without this section leaves the current counters, streak and start time as they
        // are. The argument's type selects the private overload, so this is not a recursive call.
        if (save.gameState is not null) Restore(save.gameState);
        if (save.overrideStates is not null) Restore(save.overrideStates);

        // The reset must come before the two assignments, because run after them it could wipe the
        // values just restored.
        SpecialShapesState.ResetBeforeGame();
        SpecialShapesState.HasUnlockedSpecialShapeThisGame = save.specialShapeUnlocked;
        // The saved guid may be null, and the state is given an empty string instead.
        SpecialShapesState.ShapeGuidUnlockedThisGame = save.specialShapeGuidUnlocked ?? "";
    }

    static void Restore(GameStateDTO saved)
    {
        GameStates.BankRefreshCount = saved.brc;
        GameStates.Rounds = saved.rounds;
        GameStates.ShapesPlaced = saved.shapesPlaced;
        ReviveState.ReviveCount = saved.reviveCount;
        ReviveState.DidRevive = saved.didRevive;
        // Set without a notification, so observers of the streak do not react to a loaded value as
        // if the player had just earned it.
        StreakState.StreakCount.SetValue(saved.streakCount, shouldNotifyChange: false);
        GameStates.MultiplierCells = saved.multiplierCells;
        // Capture stored Ticks, which this constructor takes directly. Ticks carry no
        // DateTimeKind, so the restored value has the kind Unspecified.
        GameStates.GameStartedDt = new DateTime(saved.gameStartedTimestamp);
    }

    static void Restore(OverrideStatesDto saved)
    {
        OverrideStates.CanGenerateTerminators = saved.canGenerateTerminators;
        OverrideStates.TerminatorBlockerStartedAtBrc = saved.terminatorBlockerStartedAtBrc;
        OverrideStates.TerminatorBlockerClearingIn = saved.terminatorBlockerClearingIn;
        OverrideStates.ForcePerfectFit = saved.forcePerfectFit;
        OverrideStates.ForcePerfectFitClearingIn = saved.forcePerfectFitClearingIn;
    }
}
