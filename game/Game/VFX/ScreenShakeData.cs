namespace Ironfern.Game.VFX;

/// <summary>How one shake of the screen feels.</summary>
public sealed class ScreenShakeData : DataAsset
{
    public float duration = 1;
    public float delay;

    /// <summary>The largest offset, in canvas units.</summary>
    public float strength = 8;
    public int vibrato = 15;

    /// <summary>Degrees, up to 180.</summary>
    public float randomness = 66;
    public ShakeRandomnessMode mode = ShakeRandomnessMode.Harmonic;
    public bool fadeOut = true;
}
