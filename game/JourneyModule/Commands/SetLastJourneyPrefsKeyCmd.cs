using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Commands;

/// <summary>Records which journey the progress file belongs to; at once, since progress without that record is thrown away.</summary>
public static class SetLastJourneyPrefsKeyCmd
{
    public static void Execute(string? currentJourneyEventGuid)
    {
        Prefs.SetString(JourneyState.GetLastJourneyGuidKey(), currentJourneyEventGuid);
        Prefs.Save();
    }
}
