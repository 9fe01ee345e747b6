/*
 * Fills the static GameStates fields that the shape generator reads while choosing a bank. Execute
 * copies plain weights from the config, evaluates the curves at BrcNorm and then derives further
 * values, so the order of its calls matters. The perfect-fit draw and BoardEmptinessValMod both
 * use curve results and must come after EvaluateCurves. While OverrideStates forbids terminators,
 * their weight and curve value are held at 0.
 */
using Ironfern.Game.Utils;
using Ironfern.JourneyModule.States;
using static Ironfern.Game.States.GameStates;

namespace Ironfern.Game.Commands;

/// <summary>Works out the generator's values for one bank from its configuration, the game's progress and the live board.</summary>
public static class SetGameStateValuesCmd
{
    public static void Execute(ShapeData[] allShapesShuffled, InvisibleHandConfigData config)
    {
        // Outside Journey mode, or when there is no journey data, InvHandDdaConfig keeps the value
        // it had.
        if (GameMode == GameModes.Journey && JourneyState.GetGameServerJourneyDataModel() is { } journey)
            GameStates.InvHandDdaConfig = journey.invHandDdaConfig;

        CopyWeights(config);
        EvaluateCurves(config);
        DrawPerfectFitChance();

        RngStrategy = RngStrategies.WeightedRandomWithCherryPicking;
        // The range is a percentage of the shapes, rounded down: 25 with 30 shapes gives 7.5, so
        // 7.
        CherryPickingOnlyFromTop = (int)Math.Floor(config.cherryPickRange * allShapesShuffled.Length / 100.0);
        // DefaultIfEmpty makes the result 0 for an empty array, where Max alone would throw.
        MaxBlockCount = allShapesShuffled.Select(shape => shape.NumberOfBlocks).DefaultIfEmpty().Max();
        SlotsOpen = LiveBoard.OpenCells;
        SlotsUsed = ConstantTotalSlots - SlotsOpen;
        BoardEmptinessVal = SlotsOpen / ConstantTotalSlots;
        BoardEmptinessValMod = BoardEmptinessVal * EmptyBoardCurveVal;
        TerminatorDdaMultiplierValue = TotalWeight = 0;
    }

    /// <summary>Decides whether this bank seeks perfect fits.</summary>
    public static void DrawPerfectFitChance()
    {
        PerfectFitCurveVal = Maths.Clamp01(PerfectFitCurveVal);
        PerfectFitRnGVal = Rng.Value;
        // With a curve value of 0.3, a draw of 0.25 seeks perfect fits and one of 0.5 does not.
        CanPerfectFit = PerfectFitRnGVal <= PerfectFitCurveVal;
    }

    static void CopyWeights(InvisibleHandConfigData config)
    {
        MaxBrc = config.maxBrc;
        BoardStartingPosition = config.boardStartingPosition;
        TerminatorModValue = OverrideStates.CanGenerateTerminators ? config.terminatorMod : 0;
        SequentialTerminator = config.sequentialTerminator;
        InBankModValue = config.inBankModValue;
        SeenBeforeModValue = config.seenBeforeModValue;
        ClearSeenBeforeModValueAfterBanks = config.clearSeenBeforeModValueAfterBanks;
        SeenBeforeRotModValue = config.seenBeforeRotModValue;
        ClearSeenBeforeRotModValueAfterBanks = config.clearSeenBeforeRotModValueAfterBanks;
        BigShapeMultiplier = config.bigShapeMultiplier;
        ComplexShapeMultiplier = config.complexShapeMultiplier;
        PerfectFitModValue = config.perfectFitModValue;
        PerfectFitComplexShapeBonus = config.perfectFitComplexShapeBonus;
        PerfectFit100PercentBonus = config.perfectFit100PercentBonus;
        MinimumPerfectFitPercentage = config.minimumPerfectFitPercentage;
        MinimumCellsFilledPercentage = config.minimumCellsFilledPercentage;
        PerfectFitWeightedRandomness = config.perfectFitWeightedRandomness;
        PerfectFitIgnoreSameCellsCalculations = config.perfectFitIgnoreSameCellsCalculations;
    }

    static void EvaluateCurves(InvisibleHandConfigData config)
    {
        // This curve and the next are not clamped. HandleUnplaceableShapesCmd gives values above 1
        // a meaning: at 1.3 it aims for two terminators when its draw is at most 0.3, otherwise
        // for one.
        TerminatorCurveVal = OverrideStates.CanGenerateTerminators ? config.terminatorCurve.Evaluate(BrcNorm) : 0;
        ComplexShapeCurveVal = config.complexShapeCurve.Evaluate(BrcNorm);
        BigShapeCurveVal = Share(config.bigShapeCurve);
        EmptyBoardCurveVal = Share(config.emptyBoardCurve);
        SeenBeforeExactCurve = Share(config.seenBeforeExactCurve);
        SeenBeforeRotatedCurve = Share(config.seenBeforeRotatedCurve);
        PerfectFitCurveVal = Share(config.perfectFitCurve);
        AlreadyInBankCurve = Share(config.alreadyInBankCurve);
        ComplementaryFitCurveVal = Share(config.complementaryFitCurve);
        CanBePlacedCurveVal = Share(config.canBePlacedCurve);

        // Holds a curve's result within 0 to 1, so 1.2 counts as 1 and -0.1 as 0.
        static float Share(Curve curve) => Maths.Clamp01(curve.Evaluate(BrcNorm));
    }
}
