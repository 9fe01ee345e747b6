using Ironfern.AssetBundleModule.States;
using Ironfern.JourneyModule.States;

namespace Ironfern.AssetBundleModule.Queries;

/// <summary>The main and awards bundles of the journey being played and of the saga's next one: what a player needs to play on.</summary>
public static class GetJourneyBundleIdsQry
{
    public static IEnumerable<string?> Execute()
    {
        GameServerBaseEventDataModel?[] journeys = [AssetBundleState.currentJourneyEvent, JourneyGameServerState.GetNextSagaJourney()];
        return journeys.OfType<GameServerBaseEventDataModel>().SelectMany(journey => new[] { journey.AssetBundleMain, journey.AssetBundleRewards });
    }
}
