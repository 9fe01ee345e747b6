/*
 * Builds a bank by repeated passes over a private copy of the live board. Execute resets the
 * shapes and hands over to Selection, whose Run may first unlock a special shape; then each pass
 * saves the grid, scores the shapes against it, sorts them and lets a command choose and add to
 * the selected list. A bank that matches the previous one loses its last shape, and a further pass
 * looks for another. The result also lives in shared state: the shapes' own counters, GameStates
 * and GameStats.
 */
using Ironfern.Game.Commands;
using Ironfern.Game.Utils;
using Ironfern.SpecialShapes.Commands;
using Ironfern.SpecialShapes.Queries;
using Mossgrove.Common.Extensions;

namespace Ironfern.Game.Queries;

/// <summary>Chooses a bank's shapes one after another on a copy of the board, each for the board that the earlier ones leave.</summary>
public static class GetSequentialShapesQry
{
    const int BankSize = GameStates.ConstantMaxShapesInBank;
    /// <summary>
    /// An upper limit on passes, since a pass may add nothing or have its shape taken back.
    /// </summary>
    const int MaxIterations = 5;
    const int FewestBanksBeforeRepeatCheck = 2;

    /// <summary>In the order of choice. The list is short when the iterations run out.</summary>
    public static List<ShapeData> Execute(ShapeData[] allShapesShuffled, InvisibleHandConfigData config)
    {
        foreach (var shape in allShapesShuffled) shape.ResetBeforeRound();
        GameStates.FunctionUsedThisRound = "GetSequentialShapesQry.Execute";
        GameStates.GetSequentialShapesQryLoopCount = 0;
        return new Selection(allShapesShuffled, config).Run();
    }

    /// <summary>Whether the two hold the same ids in any order. Leaves both sorted.</summary>
    public static bool AreShapeBanksEqual(string?[] bank0, string?[] bank1)
    {
        // Sorting keeps duplicates, so they count: a, a, b equals b, a, a but not a, b, b.
        if (bank0.Length != bank1.Length) return false;

        Array.Sort(bank0, StringComparer.Ordinal);
        Array.Sort(bank1, StringComparer.Ordinal);
        return bank0.SequenceEqual(bank1);
    }

    /// <summary>The working data of one bank.</summary>
    sealed class Selection(ShapeData[] shapes, InvisibleHandConfigData config)
    {
        readonly BoardAndLayersData board = LiveBoard.CopyWithLayers();
        readonly List<ShapeData> selected = [];
        readonly List<Cell> usedCells = [];
        readonly string?[] selectedShapeNames = new string?[BankSize];

        public List<ShapeData> Run()
        {
            // Read before any choice, so a board that starts clear keeps to the weighted draw for
            // the whole bank, even once it has filled up.
            var boardWasClear = BoardUtils.IsBoardClear(board);
            var unlockedSpecialShape = UnlockSpecialShape();
            // Drawn once, so that every pass holds the same number against the chance.
            var complementaryFitDraw = Rng.Value;

            for (var iteration = 1; iteration <= MaxIterations && selected.Count < BankSize; iteration++)
            {
                GameStates.GetSequentialShapesQryLoopCount++;
                // Must be saved before a choice changes the grid, because TakeBackLastShape
                // returns to this copy.
                board.previousBoardData.Add(BoardUtils.CreateCopyOfBoard(board.gridData));
                // Repeated in each pass, since the scores of the last one belong to a different
                // grid.
                CalculateShapeScoresCmd.Execute(shapes, config, board);

                var ordered = OrderedByScore();
                if (ordered.Length == 0) break;

                // The sort is stable, so without this equal scores would stay in the input's order
                // on every pass.
                ShuffleShapesWithSameScoresCmd.Execute(ref ordered);
                if (unlockedSpecialShape || boardWasClear)
                    HandlePlaceableShapesCmd.SelectRandomWeightedShape(ordered, board, shapes, selected);
                else
                    ChooseForBoard(ordered, complementaryFitDraw);

                // The last pass skips the check, as no pass would be left to replace a shape that
                // is taken back. A bank with an unlocked shape skips it too, and so keeps that
                // shape.
                if (!unlockedSpecialShape && iteration < MaxIterations) AvoidRepeatingLastBank();
            }

            return selected;
        }

        static bool SeeksTerminators => GameStates.TerminatorCurveVal > 0;

        /// <summary>
        /// While terminators are sought, shapes with a terminator score are left out here and reach
        /// the choice through Terminators instead.
        /// </summary>
        ShapeData[] OrderedByScore() =>
            [.. shapes.Where(shape => !SeeksTerminators || shape.TerminatorScore == 0).OrderByDescending(shape => shape.DynamicScore)];

        ShapeData[] Terminators() =>
            [.. shapes.Where(shape => shape.TerminatorScore > 0).OrderByDescending(shape => shape.TerminatorScore)];

        /// <summary>
        /// The first choice may go to a terminator, and the method carries on after it. Then
        /// complementary fit is tried only if the round has a terminator and the draw is within the
        /// chance: with a chance of 0.3, a draw of 0.2 tries it and 0.5 does not.
        /// </summary>
        void ChooseForBoard(ShapeData[] ordered, float complementaryFitDraw)
        {
            if (SeeksTerminators && selected.Count == 0) HandleUnplaceableShapesCmd.Execute(Terminators(), board, selected, ordered);

            var chance = GameStates.ComplementaryFitCurveVal;
            if (GameStates.TerminatorShapesThisRound == 0 || chance <= 0 || complementaryFitDraw > chance)
            {
                HandlePlaceableShapesCmd.Execute(ordered, board, usedCells, shapes, selected);
                return;
            }

            var countBefore = selected.Count;
            HandlePlaceableShapesWithComplementaryFitCmd.Execute(ordered, board, shapes, selected);
            // An unchanged count is the sign that no complementary fit was found; the weighted
            // draw then stands in.
            if (selected.Count == countBefore) HandlePlaceableShapesCmd.SelectRandomWeightedShape(ordered, board, shapes, selected);
        }

        void AvoidRepeatingLastBank()
        {
            if (selected.Count == 0)
            {
                Log.Error("selectedShapesForThisRound is zero");
                return;
            }

            selectedShapeNames[selected.Count - 1] = selected[^1].Guid;
            var history = GameStates.ShapeBankHistory;
            // Only a full bank can be a repeat, and the check waits for two banks in the history
            // although it compares just the newest.
            if (selected.Count < BankSize || history.Count < FewestBanksBeforeRepeatCheck) return;
            if (AreShapeBanksEqual(history[^1], selectedShapeNames)) TakeBackLastShape();
        }

        /// <summary>
        /// Reverses the choice in the list, the grid, the shape's counters and GameStats, so that a
        /// shape the player never gets isn't counted as used.
        /// </summary>
        void TakeBackLastShape()
        {
            var shape = selected[^1];
            selected.RemoveAt(selected.Count - 1);
            board.gridData = board.previousBoardData[^1];

            shape.ForceExcludeFromSelection = true;
            shape.UsedCount--;
            shape.SelectedThisRoundCount--;
            shape.DebugInfo = "Removed";
            if (shape.DebugList.Count > 0) shape.DebugList.RemoveAt(shape.DebugList.Count - 1);
            GameStats.IncOrDecShapeType(shape.shapeType, shouldInc: false);
        }

        /// <summary>Now and then opens the bank with a locked shape that closes a hole. It is not written onto the working board.</summary>
        bool UnlockSpecialShape()
        {
            if (!CanUnlockSpecialShapesQry.Execute()) return false;

            var rolledTier = RollSpecialShapeRarityTierQry.Execute();
            // Falls back to lower tiers until one has a shape that qualifies: a roll of 3 tries 3,
            // then 2, then 1. The debug text keeps the rolled tier, not the one found.
            for (var tier = rolledTier; tier >= 1; tier--)
            {
                if (UnlockableShapes(tier) is not { Length: > 0 } unlockable) continue;

                var shape = unlockable.GetRandomElement();
                shape.DebugList.Add($"[Special Shape Tier {rolledTier} Unlock");
                selected.Add(shape);
                UnlockShapeCmd.Execute(shape);
                return true;
            }

            return false;
        }

        ShapeData[] UnlockableShapes(int tier)
        {
            if (GetLockedSpecialShapesForTierRangeQry.Execute(tier, tier) is not { Length: > 0 } locked) return [];

            // Clears the locked shapes' round data before scoring, as Execute does for the shapes
            // that it was given.
            foreach (var shape in locked) shape.ResetBeforeRound();
            // The overrides are static and steer scoring elsewhere too, so they are changed for
            // this one call and put back before the criteria are checked.
            var overrides = (OverrideStates.ForcePerfectFit, OverrideStates.CanGenerateTerminators);
            (OverrideStates.ForcePerfectFit, OverrideStates.CanGenerateTerminators) = (true, false);
            CalculateShapeScoresCmd.Execute(locked, config, board);
            (OverrideStates.ForcePerfectFit, OverrideStates.CanGenerateTerminators) = overrides;

            return Array.FindAll(locked, GetSpecialShapeMeetsUnlockCriteriaQry.Execute);
        }
    }
}
