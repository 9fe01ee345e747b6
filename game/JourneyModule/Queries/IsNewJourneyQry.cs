using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>Whether the current journey is another than the one that the progress file belongs to.</summary>
public static class IsNewJourneyQry
{
    public static bool Execute(bool saveNewJourney)
    {
        var guid = GetCurrentEventGuidQry.Execute();
        if (guid == Prefs.GetString(JourneyState.GetLastJourneyGuidKey())) return false;

        if (saveNewJourney) SetLastJourneyPrefsKeyCmd.Execute(guid);
        return true;
    }
}
