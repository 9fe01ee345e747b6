using Ironfern.BalloonModule.States;

namespace Ironfern.BalloonModule.Queries;

/// <summary>The level's balloon target that a goal's text names.</summary>
public static class GetBalloonTargetDataFromIdQry
{
    public static BalloonTargetDataModel? Execute(string? guid) => BalloonState.FindTarget(guid);
}
