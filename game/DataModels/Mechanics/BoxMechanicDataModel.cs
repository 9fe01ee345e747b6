namespace Ironfern.DataModels;

/// <summary>How often a journey puts boxes on the bank's shapes, and how thick they are.</summary>
public sealed class BoxMechanicDataModel
{
    public bool enabled;
    public int maxBoxesOnScreen = 10;
    public Curve[]? probabilities = SpawnCurves.Default();

    /// <summary>The chances of boxing one, two and three gems.</summary>
    public BoxOnGemProbabilityDataModel[]? boxOnGemProbabilities =
    [
        new() { name = "probability1Gem", value = 0.3f },
        new() { name = "probability2Gem", value = 0.3f },
        new() { name = "probability3Gem", value = 0.3f },
    ];

    // What these two leave is the chance of three layers.
    public float probability1Layer = 0.3f;
    public float probability2Layer = 0.3f;
}

public sealed class BoxOnGemProbabilityDataModel
{
    public string? name;
    public float value;
}
