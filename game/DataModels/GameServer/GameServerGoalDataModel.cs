/*
 * Holds the single goal of a downloaded level and turns it into the goal that the game plays.
 * GameServerGoalConverter picks the record to fill from the document's "$type"; ToLevelDataModel
 * of the level then picks the conversion by goalDataModelType, so the two must agree or the level
 * gets no goal.
 */
using Ironfern.BalloonModule.Services;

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

    /// <summary>
    /// OfType skips null entries: a list of gem, null, gem gives two targets.
    /// </summary>
    public LevelGemGoalDataModel ToLevelGemGoalDataModel() =>
        new() { gems = [.. gems.OfType<GameServerGemTargetDataModel>().Select(target => target.ToGemTargetDataModel())] };
}

public sealed class GameServerBalloonGoalDataModel : GameServerGoalDataModel
{
    public BalloonTargetDataModel[] balloons = [];

    /// <summary>A document names a balloon by its guid and its cell value; without a picture of its own it wears the game's.</summary>
    public LevelBalloonGoalDataModel ToLevelBalloonGoalDataModel()
    {
        foreach (var target in balloons.Present())
        {
            // Guid and cell value must both match: a known guid sent with cell value 7, where the
            // game's balloon has 5, keeps the document's own balloon, without an icon.
            if (target.balloon is { icon: null } named && BalloonDataService.GetDataModelFromId(named.guid) is { } shipped
                && shipped.imageLutIdx == named.imageLutIdx)
            {
                target.balloon = shipped;
            }
        }

        // The goal shares this array, replaced balloons included, with the record.
        return new() { balloons = balloons };
    }
}

public sealed class GameServerFireworksGoalDataModel : GameServerGoalDataModel
{
    public int targetFireworksCount;

    public LevelFireworksGoalDataModel ToLevelFireworksGoalDataModel() => new() { targetFireworksCount = targetFireworksCount };
}

public sealed class GameServerButterflyGoalDataModel : GameServerGoalDataModel
{
    public GameServerButterflyTargetDataModel[] butterflies = [];

    /// <summary>
    /// Pictures are looked up during this call, so they depend on whether the shared bundle has
    /// loaded by then.
    /// </summary>
    public LevelButterflyGoalDataModel ToLevelButterflyGoalDataModel() => new()
    {
        butterflies = [.. butterflies.OfType<GameServerButterflyTargetDataModel>().Select(target => target.ToButterflyTargetDataModel())],
    };
}
