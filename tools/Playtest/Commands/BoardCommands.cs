/*
 * Offers Driver's ways of playing a round as commands, which Interpreter finds through their
 * attributes, and adds the round's figures to "state". The property names of the returned objects
 * become the members of the JSON answer, so a caller depends on them. A shape taken up by "carry"
 * stays held until "release", while "place" does both.
 */
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;
using Quadrine.Playtest.Bot;

namespace Quadrine.Playtest;

/// <summary>The commands that play a round, and what "state" tells of it.</summary>
static class BoardCommands
{
    /// <summary>
    /// Answers 1 or 0 rather than a boolean, so that "placed" is a count here as it is for
    /// "autoplay".
    /// </summary>
    [Command("place")]
    static object Place(int slot, int row, int col) => new { placed = Driver.Place(slot, row, col) ? 1 : 0 };

    [Command("carry")]
    static void Carry(int slot, int row, int col) => Driver.Carry(slot, row, col);

    [Command("release")]
    static void Release() => Driver.Release();

    [Command("fit")]
    static object Fit(string pieceId) => new { placement = Driver.FitPiece(pieceId).ToString() };

    [Command("misfit")]
    static object Misfit(string pieceId, int right, int down) => new { placement = Driver.FitPiece(pieceId, right, down).ToString() };

    /// <summary>
    /// The answer is lower than the count when the round ends first.
    /// </summary>
    [Command("autoplay")]
    static object Autoplay(int count) => new { placed = Driver.Autoplay(count) };

    [Command("tour")]
    static object Tour(int steps, int seed) => new { rounds = Driver.Tour(steps, seed) };

    /// <summary>
    /// Levels count from 1, as "play level" takes them. A placed shape gives null in the bank's
    /// list, so the others keep their positions.
    /// </summary>
    [StateFields]
    static object Fields() => new
    {
        mode = GameStates.GameMode.ToString(),
        level = GameStates.GameMode == GameModes.Journey ? JourneyState.CurrentLevelIndex + 1 : (int?)null,
        score = ScoreState.GetCurrentScore(),
        record = ScoreState.LastScoreType == ScoreTypes.None ? (int?)null : ScoreState.GetScoreForType(ScoreState.LastScoreType),
        finalScore = Stage.FindAll<Label>().FirstOrDefault(label => label.Name == "FinalScore" && Sight.Shows(label))?.Text,
        streak = StreakState.StreakCount.GetValue(),
        board = Driver.Board?.GetGridDataAsBuffer(),
        bank = Driver.Bank?.GetCurrentShapes().Select(shape => shape is { isPlacedOnBoard: false } ? shape.ShapeData.Guid : null),
        goals = Goal.OfLevel().Select(goal => new { kind = goal.Kind, item = goal.Item, collected = goal.Collected, target = goal.Target }),
    };
}
