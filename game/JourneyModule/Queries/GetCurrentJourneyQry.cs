using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>The current journey, as the server lists it.</summary>
public static class GetCurrentJourneyQry
{
    public static GameServerBaseEventDataModel? Execute() => JourneyGameServerState.GetCurrentJourney();
}
