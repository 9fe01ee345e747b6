using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>A journey whose time runs from when the player starts it.</summary>
public sealed class GameServerActivationEventDataModel : GameServerBaseEventDataModel
{
    /// <summary>In seconds.</summary>
    [JsonProperty("duration")] public int Duration;

    /// <summary>Its place in the saga, from 0. A journey with -1, or with none, is not part of it.</summary>
    [JsonProperty("sequence_number", NullValueHandling = NullValueHandling.Include)] public int? SagaSequence = -1;

    public GameServerActivationEventDataModel() => JourneyType = JourneyTypes.Activation;
}

/// <summary>The document that lists the journeys on offer.</summary>
public sealed class GameServerActivationEventsDataModel
{
    [JsonProperty("events")] public GameServerActivationEventDataModel[]? Events;

    /// <summary>
    /// Twenty-five times the list that ships. One journey is played at a time for weeks, so a hundred is years of a saga; the list is
    /// kept, sorted at each choice and stored whole for the next start.
    /// </summary>
    public const int MostEvents = 100;

    /// <summary>A year: thirteen times as long as a journey that ships lasts, and what the time left can show in days.</summary>
    public const int LongestDurationSeconds = 366 * 24 * 60 * 60;

    /// <summary>What makes a list one that the game cannot keep; null when nothing does. It may run on any thread.</summary>
    public string? FaultOf()
    {
        if (Events is { Length: > MostEvents } events) return $"has {events.Length} events, where at most {MostEvents} are kept";

        return Events?.FirstOrDefault(journey => journey.Duration > LongestDurationSeconds) is { } endless
            ? $"has the duration {endless.Duration} of event {endless.ID}, where a journey lasts at most {LongestDurationSeconds} seconds"
            : null;
    }

    /// <summary>Whether the game can take the list in: one with a list of events, and within its bounds.</summary>
    [JsonIgnore]
    public bool IsSound => Events is not null && FaultOf() is null;

    [OnDeserialized]
    void DropHoles(StreamingContext _) => Events = Events?.OfType<GameServerActivationEventDataModel>().ToArray();
}
