using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>Whether the current journey is another than the one that the progress file belongs to.</summary>
public static class IsNewJourneyQry
{
    public static bool Execute(bool saveNewJourney)
    {
        var guid = GetCurrentEventGuidQry.Execute();
        var stored = Prefs.GetString(JourneyState.GetLastJourneyGuidKey());
        if (guid == stored) return false;

        // Preferences that were lost forget whose progress the file holds, but the file itself still says so.
        if (string.IsNullOrEmpty(stored) && guid is not null && JourneyState.SavedProgressBelongsTo(GetCurrentEventIdQry.Execute()))
        {
            SetLastJourneyPrefsKeyCmd.Execute(guid);
            return false;
        }

        if (saveNewJourney) SetLastJourneyPrefsKeyCmd.Execute(guid);
        return true;
    }
}
