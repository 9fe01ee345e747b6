namespace Ironfern.Game.VFX;

/// <summary>Gives several emitters one colour, for the particles that are born from then on.</summary>
public sealed class SetParticleSystemColorsCtrl : Behaviour
{
    public required Particles[] particles;

    public void SetColors(Color color)
    {
        foreach (var system in particles) system.StartColor = color;
    }
}
