using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>One level of a journey document.</summary>
public sealed class GameServerLevelDataModel : GameServerBaseDataModel
{
    /// <summary>Says which kind <see cref="goalDataModel"/> must be; a text that names no kind means no single goal.</summary>
    public string? goalDataModelType;

    /// <summary>When present, these are the level's goals and board, whatever the single goal says.</summary>
    public JourneyGoalsDataModel? goals;

    [JsonConverter(typeof(GameServerGoalConverter))] public GameServerGoalDataModel? goalDataModel;
    public GameServerLevelGridDataModel? gridDataModel;
    public InvisibleHandConfigOverride? invisibleHandConfigOverride;
    public string? awardImageName;
    public string? journeyImageName;
    public X2JourneyLevelDataModel? x2Config;

    public LevelDataModel ToLevelDataModel()
    {
        var level = NewAsset<LevelDataModel>();
        level.SetStartingGridData(gridDataModel?.ToGridDataModel());
        level.Set2XConfig(x2Config);
        level.SetLevelGoal(goalDataModelType switch
        {
            "levelScoreGoal" => GoalAs<GameServerScoreGoalDataModel>()?.ToLevelScoreGoalDataModel(),
            "levelGemGoalDataModel" => GoalAs<GameServerGemGoalDataModel>()?.ToLevelGemGoalDataModel(),
            "levelBalloonGoalDataModel" => GoalAs<GameServerBalloonGoalDataModel>()?.ToLevelBalloonGoalDataModel(),
            "levelFireworksGoalDataModel" => GoalAs<GameServerFireworksGoalDataModel>()?.ToLevelFireworksGoalDataModel(),
            "levelButterflyGoalDataModel" => GoalAs<GameServerButterflyGoalDataModel>()?.ToLevelButterflyGoalDataModel(),
            _ => null,
        });
        return level;
    }

    /// <summary>What each of the level's goals asks for, named as in the document, and whether it is a score.</summary>
    public IEnumerable<(string field, bool isScore, int target)> Targets()
    {
        foreach (var target in goals?.targets ?? [])
        {
            if (target is not null)
                yield return ("goals.targets.targetValue", GoalTypes.NamesScore(target.targetType), target.targetValue);
        }

        var items = goalDataModel switch
        {
            GameServerScoreGoalDataModel score => [("goalDataModel.targetScore", true, score.targetScore)],
            GameServerFireworksGoalDataModel fireworks => [("goalDataModel.targetFireworksCount", false, fireworks.targetFireworksCount)],
            GameServerGemGoalDataModel gems => gems.gems.Present().Select(gem => ("goalDataModel.gems.gemCount", false, gem.gemCount)),
            GameServerBalloonGoalDataModel balloons =>
                balloons.balloons.Present().Select(balloon => ("goalDataModel.balloons.balloonCount", false, balloon.balloonCount)),
            GameServerButterflyGoalDataModel butterflies =>
                butterflies.butterflies.Present().Select(butterfly => ("goalDataModel.butterflies.butterflyCount", false, butterfly.butterflyCount)),
            _ => Enumerable.Empty<(string, bool, int)>(),
        };
        foreach (var item in items) yield return item;
    }

    T? GoalAs<T>() where T : GameServerGoalDataModel
    {
        if (goalDataModel is not T) Log.Error($"Not {typeof(T).Name}, it is {goalDataModel?.GetType().Name ?? "null"}");
        return goalDataModel as T;
    }
}

/// <summary>The address of a shape generator configuration that one level uses in place of the journey's.</summary>
public sealed class InvisibleHandConfigOverride
{
    public string? notes;
    public string? url;
}
