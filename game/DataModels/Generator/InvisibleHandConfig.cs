/*
 * Receives a generator configuration text through Json.NET and computes nothing from it. Property
 * names become camel-case keys, while names given in JsonProperty are taken as written, so
 * renaming a property without an explicit key changes the key too. A key that the text lacks
 * leaves 0, false or null: MaxBrc then reads 0, where InvisibleHandConfigData starts at 25.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Ironfern.DataModels;

/// <summary>A generator configuration text as plain values. The game itself reads <see cref="InvisibleHandConfigData"/>.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class InvisibleHandConfig
{
    public string? Version { get; set; }
    public float BrcValueOnClear { get; set; }
    [JsonProperty("clearBankRefreshCountOnRevive")] public bool ClearBandRefreshCountOnRevive { get; set; }
    public int GenerateUnplacableShapesWhenBrcIsAbove { get; set; }
    public int EmptyBoardMod { get; set; }
    public float CanBePlacedMod { get; set; }
    public float BigShapeMultiplier { get; set; }
    public int MercyMod { get; set; }
    public int TerminatorMod { get; set; }
    public int MaxBrc { get; set; }
    public float InBankModValue { get; set; }
    public float PerfectFitModValue { get; set; }
    public float SeenBeforeModValue { get; set; }
    /// <summary>
    /// The explicit key matters: the property name alone would map to seenBeforeModValye and miss
    /// seenBeforeRotModValue.
    /// </summary>
    [JsonProperty("seenBeforeRotModValue")] public float SeenBeforeModValye { get; set; }
    public RngStrategies RngStrategy { get; set; }
    public int CherryPickRange { get; set; }
    /// <summary>
    /// The explicit key keeps its capital O; the naming strategy would otherwise write
    /// onReviveOnlyGenTheseShapes.
    /// </summary>
    [JsonProperty("OnReviveOnlyGenTheseShapes")] public Shape[]? OnReviveOnlyGenTheseShapes { get; set; }
    public Curve? EmptyBoardCurve { get; set; }
    public Curve? TerminatorCurve { get; set; }
    public Curve? BigShapeCurve { get; set; }
    public Curve? ComplexShapeCurve { get; set; }
    public Curve? SeenBeforeExactCurve { get; set; }
    public Curve? PerfectFitCurve { get; set; }
    public Curve? SeenBeforeRotatedCurve { get; set; }
    public Curve? AlreadyInBankCurve { get; set; }
    public Curve? ComplimentaryFitCurve { get; set; }
    public Curve? CanBePlacedCurve { get; set; }

    public sealed class Shape
    {
        [JsonProperty("instanceID")] public int InstanceId { get; set; }
    }

    /// <summary>
    /// This class has no naming strategy and takes none over from the enclosing type, so each key
    /// is spelled out.
    /// </summary>
    public sealed class Curve
    {
        [JsonProperty("serializedVersion")] public int SerializedVersion { get; set; }
        [JsonProperty("m_Curve")] public CurvePoint[]? CurvePoints { get; set; }
        [JsonProperty("m_PreInfinity")] public int PreInfinity { get; set; }
        [JsonProperty("m_PostInfinity")] public int PostInfinity { get; set; }
        [JsonProperty("m_RotationOrder")] public int RotationOrder { get; set; }
    }

    /// <summary>
    /// Repeated here because the strategy on the outer class covers only that class's own
    /// properties, not those of nested types.
    /// </summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
    public sealed class CurvePoint
    {
        public int SerializedVersion { get; set; }
        public float Time { get; set; }
        public float Value { get; set; }
        public float InSlope { get; set; }
        public float OutSlope { get; set; }
        public int TangentMode { get; set; }
        public int WeightedMode { get; set; }
        public double InWeight { get; set; }
        public double OutWeight { get; set; }
    }
}

/// <summary>The address of a configuration text, and the chance that it is taken.</summary>
public sealed class InvisibleHandConfigItemOverride
{
    public float chance;
    public string? url;
}
