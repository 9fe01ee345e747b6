using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>Which of a key's two weights count.</summary>
[Flags]
public enum WeightedSides
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}

/// <summary>A point of a <see cref="Curve"/> and the slopes on its two sides. An infinite slope makes a step.</summary>
[JsonObject(MemberSerialization.OptIn)]
public readonly record struct CurveKey(
    [property: JsonProperty("time")] float Time,
    [property: JsonProperty("value")] float Value,
    [property: JsonProperty("inSlope")] float InSlope = 0,
    [property: JsonProperty("outSlope")] float OutSlope = 0)
{
    /// <summary>How the slopes were chosen when the key was authored. It is carried along; only the slopes shape the curve.</summary>
    [JsonProperty("tangentMode")]
    public int TangentMode { get; init; }

    [JsonProperty("weightedMode")]
    public WeightedSides Weighted { get; init; }

    /// <summary>The share of the segment before the key that its slope reaches into; a third where it does not count.</summary>
    [JsonProperty("inWeight")]
    public float InWeight { get; init; }

    [JsonProperty("outWeight")]
    public float OutWeight { get; init; }

    [JsonProperty("serializedVersion", Order = -2)]
    string FormatVersion => "3";
}
