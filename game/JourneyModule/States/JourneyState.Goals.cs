using Ironfern.BalloonModule.Services;
using Ironfern.BalloonModule.States;
using Ironfern.ButterflyModule.Services;
using Ironfern.ButterflyModule.States;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.Services;
using Ironfern.FlowerModule.States;
using Ironfern.GemModule.Services;
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;

namespace Ironfern.JourneyModule.States;

// Hands the current level's listed goals to the mechanics. Score, fireworks and boxes read their one number themselves.
public static partial class JourneyState
{
    /// <summary>A ratio that may pass 1, or <see cref="GoalProgress.Unknown"/>.</summary>
    public static float GetCurrentGoalCompletionPercentage() =>
        GetCompletionPercentageAcrossEnabledGoalsQry.Execute() is > GoalProgress.Unknown and var average
            ? average
            : _currentLevelData?.GetLevelGoal()?.GetCompletionPercentage() ?? GoalProgress.Unknown;

    public static void HandleMultiGoalsAfterLevelSet()
    {
        HandleMultiGoalsAfterLevelSetGems();
        HandleMultiGoalsAfterLevelSetBalloons();
        HandleMultiGoalsAfterLevelSetScore();
        HandleMultiGoalsAfterLevelSetButterflies();
        HandleMultiGoalsAfterLevelSetFireworks();
        HandleMultiGoalsAfterLevelSetFlowers();
    }

    /// <summary>Logs every goal of a new document whose kind this release does not know.</summary>
    static void HandleNewGoals()
    {
        var targets = _gameServerJourneyDataModel?.levels.Present().SelectMany(level => (level.goals?.targets).Present());
        foreach (var target in targets.Present().Where(target => target.enabled)) GetJourneyGoalsTypeQry.Execute(target);
    }

    static void HandleMultiGoalsAfterLevelSetGems() => GemsState.SetMultiGemTargetDataModels(ToTargets(
        GetAllGemGoalsQry.Execute(),
        text => CollectibleDataModel.IsGuid(text) ? GemDataService.GetDataModelFromId(text) : GemDataService.GetDataModelFromSpriteName(text),
        (count, gem) => new GemTargetDataModel { gem = gem, gemCount = count },
        "[MG][HandleMultiGoalsAfterLevelSetGems] cant find Gem SO with name: "));

    static void HandleMultiGoalsAfterLevelSetBalloons() => BalloonState.SetMultiBalloonTargetDataModels(ToTargets(
        GetAllBalloonGoalsQry.Execute(),
        text => CollectibleDataModel.IsGuid(text)
            ? BalloonDataService.GetDataModelFromId(text)
            : BalloonDataService.GetDataModelFromSpriteName(text),
        (count, balloon) => new BalloonTargetDataModel(count, balloon),
        "[MG][HandleMultiGoalsAfterLevelSetBalloons] cant find Balloon SO with spriteName: "));

    /// <summary>Nothing to hand over: the score bar and the win ask the journey for the target whenever they need it.</summary>
    static void HandleMultiGoalsAfterLevelSetScore()
    {
    }

    /// <summary>The rocket count is read from the level's goals when first needed, so the last level's is forgotten.</summary>
    static void HandleMultiGoalsAfterLevelSetFireworks() => FireworksState.ForgetTargetFireworksCount();

    static void HandleMultiGoalsAfterLevelSetButterflies() => ButterflyState.SetMultiGoalTarget(ToTargets(
        GetAllButterfliesGoalsQry.Execute(),
        ButterflyDataService.GetDataModelFromId,
        (count, butterfly) => new ButterflyTargetDataModel(count, butterfly),
        "[MG][HandleMultiGoalsAfterLevelSetButterflies] cant find Butterfly SO with guid: "));

    static void HandleMultiGoalsAfterLevelSetFlowers() => FlowerState.SetMultiFlowerTargets(ToTargets(
        GetAllFlowerGoalsQry.Execute(),
        FlowerDataService.GetDataModelFromId,
        (count, flower) => new FlowerTargetRTO(count, flower),
        "[MG][HandleMultiGoalsAfterLevelSetFlowers] cant find Flower SO with guid: "));

    /// <summary>One slot for each goal, empty where its item does not exist; null without goals, so that the level's own goal decides.</summary>
    static TTarget?[]? ToTargets<TItem, TTarget>(
        IEnumerable<JourneyGoalTargetDataModel>? goals, Func<string?, TItem?> find, Func<int, TItem, TTarget> make, string notFound)
        where TItem : CollectibleDataModel
        where TTarget : class
    {
        return goals?.Select(ToTarget).ToArray() is [_, ..] targets ? targets : null;

        TTarget? ToTarget(JourneyGoalTargetDataModel goal)
        {
            if (find(goal.targetType) is { } item) return make(goal.targetValue, item);

            Log.Error(notFound + goal.targetType);
            return null;
        }
    }
}
