namespace Ironfern.Game.VFX;

/// <summary>One pooled puff of a reveal, in the colour of the place that it rises from.</summary>
public sealed class LobbyJourneyRevealPoolItemVfxCtrl : Behaviour
{
    public required Particles canvasParticle;
    public Particles[] particlesToColorize = [];

    public void Play(Color colour)
    {
        SetParticleColors(colour);
        canvasParticle.Play();
    }

    public void Play(Color colour, float scale)
    {
        if (scale > 0) SetParticleScale(scale);
        Play(colour);
    }

    void SetParticleColors(Color colour)
    {
        foreach (var particles in particlesToColorize) particles.StartColor = colour;
    }

    void SetParticleScale(float scale) => canvasParticle.Scaled(scale);
}
