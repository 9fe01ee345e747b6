/*
 * Holds the two optional parts of the classic configuration, prepared boards and special shapes;
 * each setter replaces its part outright, null included, and each getter hands out that same
 * instance, not a copy.
 */
namespace Ironfern.DataModels;

/// <summary>The configuration of classic games, as the game plays it.</summary>
public sealed class ClassicDataModel : BaseDataAsset
{
    PreSeedClassicDataModel? _preSeedClassicConfig;
    SpecialShapesConfigDataModel? _specialShapesConfig;

    public PreSeedClassicDataModel? GetPreSeedClassicConfig() => _preSeedClassicConfig;

    public void SetPreSeedClassicConfig(PreSeedClassicDataModel? config) => _preSeedClassicConfig = config;

    public SpecialShapesConfigDataModel? GetSpecialShapesConfig() => _specialShapesConfig;

    public void SetSpecialShapesConfig(SpecialShapesConfigDataModel? config) => _specialShapesConfig = config;
}
