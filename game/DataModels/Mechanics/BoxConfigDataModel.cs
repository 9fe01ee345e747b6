namespace Ironfern.DataModels;

/// <summary>How a box shakes, and how its pieces fly when a layer breaks. Durations are in seconds.</summary>
public sealed class BoxConfigDataModel : DataAsset
{
    public float effectDuration = 2;
    public float explosiveForceMin = 100;
    public float explosiveForceMax = 250;
    public float randomTorqueMin = 5;
    public float randomTorqueMax = 10;
    public float gravityScale = 30;
    public float linearDrag = 0.1f;
    public float angularDrag = 0.75f;

    /// <summary>The point, in the effect's space, that the pieces are pushed away from.</summary>
    public Vector2 forceOrigin = new(0, -140);
    public Ease fadeEase = Ease.InExpo;

    /// <summary>Of one half of a piece's pulse.</summary>
    public float scaleDuration = 1;
    public float scaleTarget = 1.4f;
    public Ease scaleEase = Ease.Linear;

    public float shakeDuration = 0.3f;
    public float shakeStrength = 8;
    public int shakeVibrato = 20;

    /// <summary>Between the breaks of one placement.</summary>
    public float baseSpawnDelay = 0.1f;
}
