namespace Ironfern.Game.VFX;

/// <summary>Lets a scene bind a particle effect to an event.</summary>
public sealed class PlayParticleFromEvent : Behaviour
{
    public required Particles? particle;

    public void Play() => particle?.Play();
}
