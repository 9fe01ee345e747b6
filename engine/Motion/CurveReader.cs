using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>Always makes a new curve, so that text read into an existing record replaces its curve as a whole.</summary>
sealed class CurveReader : JsonConverter<Curve>
{
    public override bool CanWrite => false;

    public override Curve? ReadJson(JsonReader reader, Type type, Curve? existing, bool hasExisting, JsonSerializer serializer)
    {
        if (serializer.Deserialize<Stored>(reader) is not { } stored) return null;
        return new Curve(stored.Keys ?? []) { Before = stored.Before, After = stored.After, RotationOrder = stored.RotationOrder };
    }

    public override void WriteJson(JsonWriter writer, Curve? value, JsonSerializer serializer) => throw new NotSupportedException();

    [JsonObject(MemberSerialization.OptIn)]
    sealed class Stored
    {
        [JsonProperty("m_Curve")]
        public CurveKey[]? Keys { get; set; }

        [JsonProperty("m_PreInfinity")]
        public CurveWrap Before { get; set; } = CurveWrap.Clamp;

        [JsonProperty("m_PostInfinity")]
        public CurveWrap After { get; set; } = CurveWrap.Clamp;

        [JsonProperty("m_RotationOrder")]
        public int RotationOrder { get; set; }
    }
}
