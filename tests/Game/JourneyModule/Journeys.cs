using Ironfern.DataModels;
using Ironfern.GameServerModule.States;
using Ironfern.JourneyModule.States;

namespace Quadrine.Tests.Game.JourneyModule;

/// <summary>Small journeys for tests that need no server.</summary>
static class Journeys
{
    public static GameServerActivationEventDataModel Offer(int id, int? sequence = -1, int priority = 1) =>
        new() { ID = id, SagaSequence = sequence, Priority = priority, Duration = 3600 };

    /// <summary>Offers the journeys as the server would, and chooses among them.</summary>
    public static int? Choose(params GameServerActivationEventDataModel[] offers)
    {
        JourneyGameServerState.SetGameServerActivationEventsDataModel(new() { Events = offers });
        JourneyGameServerState.CheckAndSetNextJourney(calledFromOffline: false);
        return JourneyGameServerState.GetCurrentJourney()?.ID;
    }

    /// <summary>A document of empty levels, on pages of the given sizes.</summary>
    public static GameServerJourneyDataModel Document(params int[] pages) => new()
    {
        levels = [.. Enumerable.Range(1, pages.Sum()).Select(number => new GameServerLevelDataModel { id = $"level-{number}" })],
        lobbyPaginationGridData =
            [.. pages.Select((count, page) => new LobbyPaginationGridDataModel { levelCount = count, awardImageName = $"award-{page}" })],
    };

    /// <summary>Makes the document that of the one journey on offer.</summary>
    public static void Begin(GameServerJourneyDataModel document, int id = 1)
    {
        Choose(Offer(id, sequence: id - 1));
        JourneyState.SetGameServerJourneyDataModel(document, notifyChange: true, JourneyDocumentSources.Server);
    }

    public static void TurnSagaOff() => GameServerState.GameServerConfig.SagaConfig.SetValue(new() { enabled = false });

    public static string FileAt(string path) => Path.Combine(App.DataFolder, path);
}
