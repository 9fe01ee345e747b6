using Ironfern.SequencerModule.DataModels;

namespace Ironfern.DataModels;

/// <summary>How a won piece's card flies out of the chest, lands and then floats.</summary>
public sealed class GachaPuzzlePieceRewardAnimationConfigData : DataAsset
{
    /// <summary>Without it the card flies straight, over <see cref="fallbackMoveDuration"/>.</summary>
    public ArcAnchorSequencerCommandSo? arcData;
    public float fallbackMoveDuration = 0.75f;

    public float scaleTo = 1;
    public float scaleUpDuration = 0.25f;
    public Ease scaleUpEase = Ease.OutQuad;
    public float scaleDownDuration = 0.75f;
    public Ease scaleDownEase = Ease.OutQuad;

    /// <summary>The tilt of the outermost cards, in degrees.</summary>
    public float maxRotation;

    /// <summary>A tilted card sits this much higher per degree, so that its corner clears the row.</summary>
    public float rotationYAdjust = 3;
    public float rotationDelay;
    public float rotationDuration = 1;
    public Ease rotationEase = Ease.OutQuad;

    public float whiteFadeDuration = 0.25f;
    public Ease whiteFadeEase = Ease.OutQuad;

    /// <summary>Each card starts to float this much later than the one before, so that they never bob in step.</summary>
    public float pieceIdleExtraDelay = 0.1f;
    public float idleMovementAmount = 32;
    public float idleDuration = 2;
    public Ease idleEase = Ease.InOutSine;

    public int flyUpSoundDelayMs = 20;
}
