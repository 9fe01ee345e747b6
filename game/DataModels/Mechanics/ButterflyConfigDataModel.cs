namespace Ironfern.DataModels;

/// <summary>The look and timing of one type of butterfly. Durations are in seconds.</summary>
public sealed class ButterflyConfigDataModel : DataAsset
{
    /// <summary>Nearer than this to its cell, a butterfly stops gliding and flaps.</summary>
    public float movingBrakingDistance = 64;
    public Ease movingTranslationEase;
    public Ease movingRotationEase;
    public float movingRotationDuration;

    /// <summary>Turn to a random angle within <see cref="rotationalRange"/> in place of facing the way of the flight.</summary>
    public bool clampFlightRotation;
    public float movingScaleDuration = 0.5f;
    public Ease movingScaleEase;
    public float landingDuration = 0.5f;
    public Ease landingEase;

    public float randomRotationDuration = 0.25f;
    public Ease randomRotationEase;

    /// <summary>Degrees to either side; 0 or less turns random angles off.</summary>
    public int rotationalRange = -1;

    public float timeBetweenSuccessiveLaunches = 0.1f;
    public float popOutScale = 1.6f;
    public float popOutScaleDuration = 0.6f;
    public Ease popOutScaleEase;
    public Ease flyToHudMoveEase;
    public float flyToHudRotateDuration = 0.3f;
    public Ease flyToHudRotateEase;

    // How often each animation loops before the next takes over; both ends are included.
    public int idleCyclesMin = 2;
    public int idleCyclesMax = 6;
    public int flapCyclesMin = 3;
    public int flapCyclesMax = 6;
    public int glideCyclesMin = 1;
    public int glideCyclesMax = 1;

    public bool useTargetIndicator = true;

    /// <summary>How far beyond the screen's edge a new butterfly starts.</summary>
    public int spawnOffset = 92;
    public float maxShadowDistance = 3;
}
