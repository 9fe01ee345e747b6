/*
 * Rejects games with no usable chance or too low a score, then rolls against a probability curve.
 */
using Ironfern.IQPuzzleModule.States;
using Ironfern.ScoreModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Draws whether the classic game that has just ended earns a chest.</summary>
public static class GetClassicGachaEarnedQry
{
    public static bool Execute()
    {
        if (GetClassicGachaCurrentProbabilityContainerQry.Execute() is not { maxCumulativeScore: > 0 } chance) return false;
        if (ScoreState.GetCurrentScore() < chance.minimumScoreRequiredForGachaChance) return false;

        // The cast keeps the fraction: 500 of 2000 points reads the curve at 0.25, and anything
        // past 2000 reads it at 1.
        var progress = Maths.Clamp01((float)IQPuzzleProgressionState.CumulativeScoreSinceLastClassicGachaReceived / chance.maxCumulativeScore);
        return Rng.Value <= chance.probability.Evaluate(progress);
    }
}
