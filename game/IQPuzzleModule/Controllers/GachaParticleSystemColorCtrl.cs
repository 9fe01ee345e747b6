/*
 * Reads the rarity's look from the visual database and hands its highlight, base and shadow
 * colours to the matching groups of particle systems. A group may be empty, in which case its
 * colour goes unused.
 */
using Ironfern.Game.VFX;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.VisualDataModule.Queries;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Gives a chest's sparkles the three colours of its rarity.</summary>
public sealed class GachaParticleSystemColorCtrl : Behaviour
{
    public SetParticleSystemColorsCtrl[] highlightColorParticleSystems = [];
    public SetParticleSystemColorsCtrl[] baseColorParticleSystems = [];
    public SetParticleSystemColorsCtrl[] shadowColorParticleSystems = [];

    public void Configure(string? rarity)
    {
        var look = GetVisualDataQry.Execute<IQPuzzleGachaRarityVisualDataModel>(IQPuzzleConstants.GachaRarityVisualDatabaseID, rarity);
        // A rarity without an entry leaves the particles in the colours they already had.
        if (look is null) return;

        foreach (var group in highlightColorParticleSystems) group.SetColors(look.highlightColor);
        foreach (var group in baseColorParticleSystems) group.SetColors(look.baseColor);
        foreach (var group in shadowColorParticleSystems) group.SetColors(look.shadowColor);
    }
}
