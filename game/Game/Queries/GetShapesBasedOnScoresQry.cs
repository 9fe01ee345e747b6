/*
 * Deals a bank in stages that pass their results on through the static GameStates. The working
 * values are set first, in a journey they are then adjusted to the player's record, and a
 * sequential search picks the shapes. A short bank goes on to the fallback, and one with no
 * placeable shape may have its first shape replaced before the shuffle. Choices must not overlap,
 * because they share those fields and one group pool.
 */
using Ironfern.Game.Commands;
using Ironfern.Game.Utils;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.States;

namespace Ironfern.Game.Queries;

/// <summary>The shape generator: chooses the next bank for the live board. docs/generator.md tells how.</summary>
public static class GetShapesBasedOnScoresQry
{
    /// <summary>The bank in random order, which may hold one shape more than once.</summary>
    /// <param name="allShapesShuffled">The shapes on offer. Their order may be changed.</param>
    public static ShapeData[] Execute(ShapeData[] allShapesShuffled, InvisibleHandConfigData config)
    {
        ShapePlaceableGroupPool.BeginChoice();
        try
        {
            return Choose(allShapesShuffled, config);
        }
        finally
        {
            // In a finally block, so the pool's choice is closed even when a step throws.
            ShapePlaceableGroupPool.EndChoice();
        }
    }

    static ShapeData[] Choose(ShapeData[] allShapesShuffled, InvisibleHandConfigData config)
    {
        ReviveState.DidRevive = false;
        HandleTerminatorBlockerCmd.Execute();
        HandleForcedPerfectFitCmd.Execute();
        SetGameStateValuesCmd.Execute(allShapesShuffled, config);
        if (GameStates.GameMode == GameModes.Journey) AdjustToPlayer();

        // Both flags are up for the sequential search alone; the fallback and the last resort run
        // with them down.
        GameStates.IsSelectingShapes = GameStates.IsSelectingShapesSimClears = true;
        var bank = GetSequentialShapesQry.Execute(allShapesShuffled, config);
        GameStates.IsSelectingShapes = GameStates.IsSelectingShapesSimClears = false;

        if (bank.Count < GameStates.ConstantMaxShapesInBank) GetFallbackShapesQry.Execute(allShapesShuffled, config, bank);
        // One replacement is enough to break the deadlock. Where the strategy offers none, null
        // keeps the shape already there.
        if (bank.Count > 0 && !bank.Exists(shape => shape.CanBePlaced)) bank[0] = LastResort(allShapesShuffled, config) ?? bank[0];

        // The caller and GameStates receive the same array, so a slot changed through one shows in
        // the other.
        return GameStates.SelectedShapesThisRound = ArrayUtils.MakeCopyAndShuffleUsingFisherYates([.. bank]);
    }

    /// <summary>Deals fewer terminators to a player who needs more attempts than expected, and more to one who needs fewer.</summary>
    public static void CalculateDdaOverrides()
    {
        var average = InvHandDdaState.GetPlayerMovingAvg();
        var expected = InvHandDdaState.GetExpectedAttemptAtLevelIdx(JourneyState.CurrentLevelIndex);
        if (average == InvHandDdaState.Unknown || expected is InvHandDdaState.Unknown or 0) return;

        // With an average of 6 attempts where 3 were expected, the delta is 1 and the absolute
        // delta 3. An absolute adjustment of 0.1 and a modifier of 1 then give 1 - 0.1 × 3 = 0.7,
        // so fewer terminators.
        GameStates.DdaDelta = average / expected - 1;
        GameStates.DdaDeltaAbs = Math.Abs(average - expected);
        if (GameStates.InvHandDdaConfig is not { } dda)
        {
            Log.Error("GameStates.InvHandDdaConfig is null");
            return;
        }

        var modifier = GameStates.DdaDelta > 0 ? dda.modifierForEasierTerminator : dda.modifierForHarderTerminator;
        var wanted = 1 - dda.modifierForAbsoluteDeltaAdjustment * (modifier * GameStates.DdaDelta * GameStates.DdaDeltaAbs);
        var multiplier = wanted < dda.minTerminatorMultiplier ? dda.minTerminatorMultiplier : Math.Min(wanted, dda.maxTerminatorMultiplier);
        GameStates.TerminatorDdaMultiplierValue = multiplier;

        // Scales the current value in place, so a second call without a fresh value would
        // compound. A multiplier of 0 or less is recorded but not applied.
        if (multiplier > 0) GameStates.TerminatorCurveVal *= multiplier;
        else Log.Error($"terminatorMultiplier: {multiplier}");
    }

    static void AdjustToPlayer()
    {
        CalculateDdaOverrides();
        HandleAndSetDdaPerfectFitMultiplierCmd.Execute();
        // Drawn last, once the perfect fit multiplier has been handled.
        SetGameStateValuesCmd.DrawPerfectFitChance();
    }

    static ShapeData? LastResort(ShapeData[] shapes, InvisibleHandConfigData config) => config.rngStrategy switch
    {
        RngStrategies.WeightedRandomWithCherryPicking => GetRandomShapeWithCherryPickingQry.Execute(shapes, handlePlacable: true),
        RngStrategies.WeightedRandom => GetRandomWeightedShapeQry.Execute(shapes, GameStates.TotalWeight, handlePlacable: true),
        RngStrategies.Random => GetRandomShapeQry.Execute(shapes, handlePlaceable: true),
        _ => null,
    };
}
