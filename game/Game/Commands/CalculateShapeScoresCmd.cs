/*
 * Rebuilds the draw weights of the shapes for one board. Execute resets a shape, lets ScoreFit,
 * ScoreForm and ScoreEarlierUses fill in its separate terms, and only then has the shape sum them
 * into DynamicScore, which goes into GameStates.TotalWeight. SkipPass runs the last of these steps
 * alone and leaves scores and total as they are.
 */
using Ironfern.Game.Utils;

namespace Ironfern.Game.Commands;

/// <summary>One scoring pass: finds every shape's places on a board, and adds up the weight with which it may be drawn.</summary>
public static class CalculateShapeScoresCmd
{
    const float HeldBackScore = -999999;
    const int FewestBlocksOfBigShape = 5;
    const int FewestEdgesOfComplexShape = 5;

    /// <param name="board">The live board's main grid when null.</param>
    public static void Execute(ShapeData[] shapes, InvisibleHandConfigData config, BoardAndLayersData? board = null)
    {
        board ??= LiveBoard.CopyOfMainGrid();
        GameStates.TotalWeight = 0;
        foreach (var shape in shapes)
        {
            shape.ResetBeforeIteration();
            // Leaves before the total is added to: a score of -999999 in TotalWeight would swamp
            // the real weights.
            if (IsHeldBack(shape))
            {
                (shape.DebugInfo, shape.DynamicScore) = ($"OnlyAfterBrc:{shape.onlyShowShapeAfterBrcValue}", HeldBackScore);
                continue;
            }

            ScoreFit(shape, config, board);
            ScoreForm(shape, config);
            ScoreEarlierUses(shape);
            shape.SumModValuesAndSetDynamicScore();
            GameStates.TotalWeight += shape.DynamicScore;
        }
    }

    /// <summary>All that is left of a pass once another has followed it: earlier uses are a step nearer to being forgotten.</summary>
    public static void SkipPass(ShapeData[] shapes)
    {
        foreach (var shape in shapes)
            if (!IsHeldBack(shape)) ScoreEarlierUses(shape);
    }

    /// <summary>
    /// With a threshold of 3, a shape is held back at refresh counts 0 to 2 and allowed from 3 on.
    /// </summary>
    public static bool IsHeldBack(ShapeData shape) => GameStates.BankRefreshCount < shape.onlyShowShapeAfterBrcValue;

    static void ScoreFit(ShapeData shape, InvisibleHandConfigData config, BoardAndLayersData board)
    {
        shape.CanBePlaced = PerfectFitUtil.FitAndMeasure(shape, board);
        // The bonus is worked out from the measured value before it is overwritten. A measure of
        // 60, a bonus of 20 and a PerfectFitModValue of 2 give 20 + 60 * 2 = 140.
        if (shape.PerfectFitMod > 0) shape.PerfectFitMod = PerfectFitBonus(shape) + shape.PerfectFitMod * GameStates.PerfectFitModValue;

        if (shape.CanBePlaced)
        {
            shape.CanBePlacedMod = config.canBePlacedMod * GameStates.CanBePlacedCurveVal;
            if (ReviveState.DidRevive) shape.MercyMod = config.mercyMod;
        }
        else if (OverrideStates.CanGenerateTerminators)
        {
            // Only a shape that does not fit gets this score. The cast drops the fraction: 0.5 * 7
            // * 1.5 = 5.25 becomes 5.
            shape.TerminatorScore = (int)(GameStates.TerminatorCurveVal * shape.Score * GameStates.TerminatorModValue);
        }
    }

    /// <summary>
    /// The two bonuses add up for a complete fit of a shape with five edges or more.
    /// </summary>
    static float PerfectFitBonus(ShapeData shape) =>
        (shape.PerfectFitMod >= PerfectFitUtil.CompleteFit ? GameStates.PerfectFit100PercentBonus : 0)
        + (shape.Edges >= FewestEdgesOfComplexShape ? GameStates.PerfectFitComplexShapeBonus : 0);

    static void ScoreForm(ShapeData shape, InvisibleHandConfigData config)
    {
        var (blocks, edges) = (shape.NumberOfBlocks, shape.Edges);
        if (blocks >= FewestBlocksOfBigShape) shape.BigShapeMod = GameStates.BigShapeCurveVal * blocks * GameStates.BigShapeMultiplier;
        if (edges >= FewestEdgesOfComplexShape)
            shape.ComplexShapeMod = GameStates.ComplexShapeCurveVal * edges * GameStates.ComplexShapeMultiplier;

        // The cast keeps the share a fraction: 3 blocks of a MaxBlockCount of 9 give 0.33, where
        // whole-number division would give 0.
        shape.EmptyBoardMod = GameStates.BoardEmptinessValMod * ((float)blocks / GameStates.MaxBlockCount) * config.emptyBoardMod;
    }

    static void ScoreEarlierUses(ShapeData shape)
    {
        ShapeChoice.SetSeenBeforeTerms(shape);
        HandleSeenBeforeClearsCmd.Execute(shape);
    }
}
