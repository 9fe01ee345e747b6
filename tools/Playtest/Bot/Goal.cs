using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.States;
using Ironfern.DataModels;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.States;
using Ironfern.Game.States;
using Ironfern.GemModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;

namespace Quadrine.Playtest.Bot;

/// <summary>One thing that the level asks for. <paramref name="Item"/> is the cell value of its type, where the kind has types.</summary>
public sealed record Goal(string Kind, int Collected, int Target, int? Item = null)
{
    /// <summary>None outside a journey.</summary>
    public static IEnumerable<Goal> OfLevel()
    {
        if (GameStates.GameMode != GameModes.Journey) return [];

        Goal[] goals =
        [
            new(GoalTypes.Score, ScoreState.GetCurrentScore(), ScoreTarget),
            .. Collectibles(GoalTypes.Gem, GemsState.GetGemTargetsArr()),
            .. Collectibles(GoalTypes.Balloon, BalloonState.GetBalloonTargets()),
            .. Collectibles(GoalTypes.Butterfly, ButterflyState.GetButterflyTargets()),
            .. Collectibles(GoalTypes.Flower, FlowerState.GoalTargets),
            new(GoalTypes.Fireworks, FireworksState.CollectedCount, FireworksState.GetTargetFireworksCount()),
            new(GoalTypes.Box, BoxMechanicState.CollectedCount, BoxMechanicState.GetTargetBoxCount()),
        ];
        return goals.Where(goal => goal.Target > 0);
    }

    /// <summary>A level that lists its goals asks for a score only where it lists one, however spelt.</summary>
    static int ScoreTarget =>
        GetEnabledLevelGoalsQry.Execute() is not null
            ? GetScoreGoalQry.Execute()?.targetValue ?? 0
            : JourneyState.GetCurrentLevelScoreGoal();

    /// <summary>Whether clearing a cell, or a layer of one, with that value brings the goal closer.</summary>
    public bool IsServedBy(int cellValue) => Kind switch
    {
        GoalTypes.Gem => BlockTypes.GetUnderlyingBoxCell(cellValue) == Item,
        GoalTypes.Balloon or GoalTypes.Butterfly => cellValue / 10 == Item / 10,
        GoalTypes.Flower => cellValue == Item || cellValue + BlockTypes.VineToFlowerOffset == Item,
        GoalTypes.Fireworks => BlockTypes.IsFireworksCell(cellValue),
        GoalTypes.Box => BlockTypes.IsBoxCell(cellValue),
        _ => false,
    };

    static IEnumerable<Goal> Collectibles(string kind, IEnumerable<ICollectibleTarget?>? targets) =>
        (targets ?? []).OfType<ICollectibleTarget>().Select(it => new Goal(kind, it.CollectedCount, it.TargetCount, it.Item.imageLutIdx));
}
