/*
 * Reads a curve from JSON in either of two forms. ReadJson fills a Stored, whose set-only
 * properties turn the plain form into the same keys and wrap modes while the text is read, and
 * then builds the Curve from it. Where a text holds both forms, the property that comes later
 * wins.
 */
using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>Always makes a new curve, so that text read into an existing record replaces its curve as a whole.</summary>
sealed class CurveReader : JsonConverter<Curve>
{
    /// <summary>
    /// Curve's own attributes shape the output, so a curve read from the plain form is written with
    /// the m_ names.
    /// </summary>
    public override bool CanWrite => false;

    /// <summary>
    /// Asking for Stored rather than Curve keeps the serializer from calling this converter again
    /// without end. A JSON null gives null, while an object without keys gives an empty curve.
    /// </summary>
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

        /// <summary>
        /// Without this starting value a missing setting would be 0, which is PingPong.
        /// </summary>
        [JsonProperty("m_PreInfinity")]
        public CurveWrap Before { get; set; } = CurveWrap.Clamp;

        [JsonProperty("m_PostInfinity")]
        public CurveWrap After { get; set; } = CurveWrap.Clamp;

        [JsonProperty("m_RotationOrder")]
        public int RotationOrder { get; set; }

        // Hand-written configs use a second, plainer form, with its own names and its own numbers for the wrap modes.
        [JsonProperty("keys")]
        PlainKey[] PlainKeys { set => Keys = value?.Select(key => key.ToCurveKey()).ToArray(); }

        [JsonProperty("preWrapMode")]
        int PlainBefore { set => Before = WrapOf(value); }

        [JsonProperty("postWrapMode")]
        int PlainAfter { set => After = WrapOf(value); }

        /// <summary>
        /// A 2 means Loop here but Clamp in m_PreInfinity, so plain numbers have to pass through
        /// this mapping.
        /// </summary>
        static CurveWrap WrapOf(int mode) => mode switch { 2 => CurveWrap.Loop, 4 => CurveWrap.PingPong, _ => CurveWrap.Clamp };
    }

    readonly record struct PlainKey(
        [property: JsonProperty("time")] float Time,
        [property: JsonProperty("value")] float Value,
        [property: JsonProperty("inTangent")] float InTangent,
        [property: JsonProperty("outTangent")] float OutTangent,
        [property: JsonProperty("inWeight")] float InWeight,
        [property: JsonProperty("outWeight")] float OutWeight,
        [property: JsonProperty("weightedMode")] WeightedSides WeightedMode)
    {
        public CurveKey ToCurveKey() =>
            new(Time, Value, InTangent, OutTangent) { InWeight = InWeight, OutWeight = OutWeight, Weighted = WeightedMode };
    }
}
