using Ironfern.DateTimeModule.Queries;
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>A progression journey: one that starts and ends at the same local time for every player.</summary>
public sealed class GameServerEventDataModel : GameServerBaseEventDataModel
{
    [JsonProperty("countdown_start_time")] public DateTime CountdownStartTime;
    [JsonProperty("start_time")] public DateTime StartTime;
    [JsonProperty("end_time")] public DateTime EndTime;

    public GameServerEventDataModel() => JourneyType = JourneyTypes.Progression;

    [JsonIgnore] public bool IsReadyForCountdown => NowIsBetween(CountdownStartTime, StartTime);

    [JsonIgnore] public bool IsReadyToBePlayed => NowIsBetween(StartTime, EndTime);

    [JsonIgnore] public bool IsExpired => GetNowQry.Execute() > EndTime;

    static bool NowIsBetween(DateTime from, DateTime until) => GetNowQry.Execute() is var now && now > from && now < until;
}

/// <summary>A list of progression journeys.</summary>
public sealed class GameServerEventsDataModel
{
    [JsonProperty("events")] public GameServerEventDataModel[]? Events;
}
