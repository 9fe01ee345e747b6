using Mossgrove.Common.Extensions;

namespace Ironfern.Game.VFX;

/// <summary>Plays an effect in one colour, picked anew each time.</summary>
public sealed class PlayCanvasParticleWithRandomStartColor : Behaviour
{
    public required Particles? canvasParticle;
    public required Particles[] particlesToColorize;

    /// <summary>At least one.</summary>
    public required Color[] colorsToPickFrom;

    public void Play()
    {
        SetParticleColors(colorsToPickFrom.GetRandomElement());
        canvasParticle?.Play();
    }

    void SetParticleColors(Color color)
    {
        foreach (var system in particlesToColorize) system.StartColor = color;
    }
}
