namespace Ironfern.DataModels;

/// <summary>How a journey's vines spread from a collected flower.</summary>
public sealed class FlowerConfigDataModel
{
    public bool enabled = true;

    /// <summary>In cells, in every direction.</summary>
    public int vineSpawnRadius = 2;

    public int maxOnScreen = 10;
    public Curve[]? vineSpawnProbabilities = SpawnCurves.Default();
}
