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

    [OnDeserialized]
    void DropHoles(StreamingContext _) => Events = Events?.OfType<GameServerActivationEventDataModel>().ToArray();
}
