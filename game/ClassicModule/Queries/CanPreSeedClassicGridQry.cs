/*
 * Refuses until the configuration, the player's total of games and the count since the last
 * prepared board allow it, then weighs a probability against a random number.
 */
using Ironfern.ClassicModule.States;

namespace Ironfern.ClassicModule.Queries;

/// <summary>Draws whether the new classic game begins on a prepared board. Each plain game since the last one counts.</summary>
public static class CanPreSeedClassicGridQry
{
    public static bool Execute()
    {
        if (ClassicState.GetClassicData()?.GetPreSeedClassicConfig() is not { enabled: true, gridDataModels.Length: > 0 } rules)
            return false;
        if (GameStats.PlayerTotalClassicPlaySessions < rules.totalClassicGamesRequiredForPreSeededGrids) return false;

        var overdue = ClassicState.ClassicGamesSinceLastPreSeed - rules.classicGamesBeforePreSeedMin;
        if (overdue < 0) return false;
        if (rules.preSeedProbabilities is not { } chance)
        {
            Log.Error("[MG][CanPreSeedClassicGridQry] -> preSeedProbabilities is missing");
            return false;
        }

        // With a minimum of 3 and a maximum of 7, 5 games make 2 overdue of 4, read at 0.5; equal
        // bounds skip the division and read at 1.
        var span = rules.classicGamesBeforePreSeedMax - rules.classicGamesBeforePreSeedMin;
        return chance.Evaluate(span == 0 ? 1 : Maths.Clamp01((float)overdue / span)) >= Rng.Value;
    }
}
