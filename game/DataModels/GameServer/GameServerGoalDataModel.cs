namespace Ironfern.DataModels;

/// <summary>The single goal of a level in a journey document.</summary>
public class GameServerGoalDataModel : GameServerBaseDataModel;

public sealed class GameServerScoreGoalDataModel : GameServerGoalDataModel
{
    public int targetScore;

    public LevelScoreGoalDataModel ToLevelScoreGoalDataModel()
    {
        var goal = new LevelScoreGoalDataModel();
        goal.SetTargetScore(targetScore);
        return goal;
    }
}

public sealed class GameServerGemGoalDataModel : GameServerGoalDataModel
{
    public GameServerGemTargetDataModel[] gems = [];

    public LevelGemGoalDataModel ToLevelGemGoalDataModel() =>
        new() { gems = [.. gems.OfType<GameServerGemTargetDataModel>().Select(target => target.ToGemTargetDataModel())] };
}

public sealed class GameServerBalloonGoalDataModel : GameServerGoalDataModel
{
    public BalloonTargetDataModel[] balloons = [];

    public LevelBalloonGoalDataModel ToLevelBalloonGoalDataModel() => new() { balloons = balloons };
}

public sealed class GameServerFireworksGoalDataModel : GameServerGoalDataModel
{
    public int targetFireworksCount;

    public LevelFireworksGoalDataModel ToLevelFireworksGoalDataModel() => new() { targetFireworksCount = targetFireworksCount };
}

public sealed class GameServerButterflyGoalDataModel : GameServerGoalDataModel
{
    public GameServerButterflyTargetDataModel[] butterflies = [];

    public LevelButterflyGoalDataModel ToLevelButterflyGoalDataModel() => new()
    {
        butterflies = [.. butterflies.OfType<GameServerButterflyTargetDataModel>().Select(target => target.ToButterflyTargetDataModel())],
    };
}
