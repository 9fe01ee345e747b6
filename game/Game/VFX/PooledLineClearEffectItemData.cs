namespace Ironfern.Game.VFX;

/// <summary>The parts of one cleared line's effect.</summary>
public sealed class PooledLineClearEffectItemData(
    Image glowImage, Node leftRectTransform, Node rightRectTransform, Particles canvasParticle, Particles[] particleSystemsToTint)
    : Behaviour
{
    public Image GlowImage => glowImage;

    public Node LeftRectTransform => leftRectTransform;

    public Node RightRectTransform => rightRectTransform;

    /// <summary>Plays the emitters of both trails.</summary>
    public Particles CanvasParticle => canvasParticle;

    public Particles[] ParticleSystemsToTint => particleSystemsToTint;
}
