using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>How a rocket flies from its crate to where it bursts. Distances are in canvas units, times in seconds.</summary>
public sealed class FireworksMovementData : DataAsset
{
    public float moveDelay = 0.3f;

    /// <summary>The burst lies this far below the top of the play area, drawn between the two.</summary>
    public float yPositionExplodeVarianceMin;
    public float yPositionExplodeVarianceMax;

    /// <summary>The burst lies up to this far to either side of its cell.</summary>
    public float targetHorizontalVariance = 128;

    public bool useRotation = true;
    public float rotationSpeed = 10;

    /// <summary>The squared length of a frame's step below which the rocket keeps its heading.</summary>
    public float rotationSpeedThreshold = 5;

    /// <summary>Kept for the asset's sake: the heading is updated every frame.</summary>
    public int rotationUpdateFrequency = 2;

    [JsonIgnore] public float MoveDelay => moveDelay;

    [JsonIgnore] public float YPositionExplodeVarianceMin => yPositionExplodeVarianceMin;

    [JsonIgnore] public float YPositionExplodeVarianceMax => yPositionExplodeVarianceMax;

    [JsonIgnore] public float TargetHorizontalVariance => targetHorizontalVariance;

    [JsonIgnore] public bool UseRotation => useRotation;

    [JsonIgnore] public float RotationSpeed => rotationSpeed;

    [JsonIgnore] public float RotationSpeedThreshold => rotationSpeedThreshold;

    [JsonIgnore] public int RotationUpdateFrequency => rotationUpdateFrequency;
}
