using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Commands;

/// <summary>The online start of journeys: fetches the list, chooses from it and loads the choice.</summary>
public static class InitActivationThenProgressionEventsCmd
{
    public static async Task Execute(string? activationEventsUrl)
    {
        try
        {
            await InitActivationJourneyCmd.Execute(activationEventsUrl);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A list that cannot be read chooses no journey: the one chosen at the offline start stays.
            Log.Error($"[MG][InitActivationThenProgressionEventsCmd][Execute] -> {exception}");
            return;
        }

        // A late answer must not change journeys in mid-level: the win would be credited to the new one.
        if (JourneyState.IsJourneyGameOnScreen && AnotherJourneyIsDue())
        {
            while (JourneyState.IsJourneyGameOnScreen) await Clock.NextFrame();
        }

        JourneyGameServerState.CheckAndSetNextJourney(calledFromOffline: false);
        LoadJourneyLevelsCmd.Execute(calledFromOffline: false);
    }

    static bool AnotherJourneyIsDue() =>
        JourneyGameServerState.GetActivationJourney(calledFromOffline: false) is { } due && due.ID != GetCurrentEventIdQry.Execute();
}
