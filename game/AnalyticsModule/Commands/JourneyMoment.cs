using Ironfern.AnalyticsModule.Payloads;
using Ironfern.JourneyModule.Queries;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>The one form of the events that mark a journey's start, end and completion.</summary>
static class JourneyMoment
{
    public static void Report(string name)
    {
        Dictionary<string, object?> payload = [];
        payload.SetIfKnown("level_bank_id", GetCurrentLevelBankIdQry.Execute());
        SDK.Analytics.LogEvent(new Event
        {
            Name = name,
            GameType = nameof(GameModes.Journey),
            ArgumentType = "event_id",
            ArgumentValue = Payload.Text(GetCurrentEventIdQry.Execute()),
            Payload = payload,
        });
    }
}
