namespace Ironfern.DataModels;

/// <summary>How flowers open and how their seeds fly. Times are in seconds.</summary>
public sealed class FlowerAnimationConfigDataModel : DataAsset
{
    public float timeBetweenFlowerSpawns = 0.1f;
    public float timeBetweenSeedSpawns = 0.1f;
    public float speedInPixelsPerSecond = 1000;

    /// <summary>Added to the distance that a seed's flight time is worked out from.</summary>
    public float seedHeightInPixels = 500;
    public float seedScaleAtTopOfArc = 2;
    public Ease seedMoveEase;
    public Ease seedScaleUpEase;
    public Ease seedScaleDownEase;
    public int seedNumRotations = 1;
    public Ease seedRotationEase;
}
