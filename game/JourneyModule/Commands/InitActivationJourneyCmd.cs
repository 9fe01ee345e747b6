using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.Restfulmodule;
using Mossgrove.Services;

namespace Ironfern.JourneyModule.Commands;

/// <summary>Fetches and stores the list of journeys on offer, and answers whether it did. A malformed list fails the task.</summary>
public static class InitActivationJourneyCmd
{
    const string ProgressKey = "activation-journey";
    const int TimeoutSeconds = 5;

    public static async Task<bool> Execute(string? activationEventsUrl)
    {
        if (string.IsNullOrEmpty(activationEventsUrl)) return false;

        DownloadState.UpdateProgress(ProgressKey, 0);
        var answer = await RestClient.SendWebRequestAsync(activationEventsUrl, TimeoutSeconds);
        DownloadState.UpdateProgress(ProgressKey, 1);

        // Read and checked whole on a worker. A server's error message is a JSON object too, and must not take the place of the
        // stored list.
        if (answer.data is not { Length: > 0 } text) return false;
        if (await Worker.Run(() => ReadAndCheck(text)) is not { } list) return false;

        JourneyGameServerState.SetGameServerActivationEventsDataModel(list);
        return true;
    }

    /// <summary>Null for a list that the game cannot keep, which is refused whole with one warning; a malformed one throws.</summary>
    static GameServerActivationEventsDataModel? ReadAndCheck(string text)
    {
        if (PlainJson.Read<GameServerActivationEventsDataModel>(text) is not { Events: not null } list) return null;
        if (list.FaultOf() is not { } fault) return list;

        Log.Warning($"[MG][InitActivationJourneyCmd] -> The list of journeys on offer {fault}, and is refused.");
        return null;
    }
}
