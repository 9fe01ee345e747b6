/*
 * Averages progress over the level's goals: Execute uses the enabled targets only to tell whether
 * there is anything to measure, and Fractions then reads the figures from each mechanic's own
 * state.
 */
using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.States;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.States;
using Ironfern.GemModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>How far the level's listed goals are done on average, or -1 when it lists none.</summary>
public static class GetCompletionPercentageAcrossEnabledGoalsQry
{
    public static float Execute()
    {
        if (GetEnabledLevelGoalsQry.Execute() is null or []) return GoalProgress.Unknown;

        // Each target weighs the same, not each kind: two gem targets at 0.5 and 1 with fireworks
        // at 0 give a sum of 1.5 and a count of 3. The list lets one run of Fractions serve both.
        var fractions = Fractions().ToList();
        return new GoalProgress { Accum = fractions.Sum(), Count = fractions.Count }.GetAveragePercentage();
    }

    static IEnumerable<float> Fractions()
    {
        if (JourneyState.GetCurrentLevelScoreGoal() > 0) yield return ScoreState.GetCompletionPercentage();
        foreach (var target in BalloonState.GetBalloonTargets().Present()) yield return target.GetPercentageCompleted();
        foreach (var target in GemsState.GetGemTargetsArr().Present()) yield return target.GetPercentageCompleted();
        // A target count of 0 still adds a fraction, unlike a score goal of 0.
        if (FireworksState.GetTargetFireworksCount() >= 0) yield return FireworksState.GetCompletionPercentage();
        foreach (var target in ButterflyState.GetButterflyTargets().Present()) yield return target.GetPercentageCompleted();
        if (BoxMechanicState.GetTargetBoxCount() >= 0) yield return BoxMechanicState.GetCompletionPercentage();
        foreach (var target in FlowerState.GoalTargets.Present()) yield return target.GetPercentageCompleted();
    }
}
