namespace Ironfern.DataModels;

/// <summary>The configuration of classic games, as the server gives it.</summary>
public sealed class GameServerClassicDataModel : GameServerBaseDataModel
{
    public string? version;
    public string? notes;
    public GameServerPreSeedClassicDataModel? preSeedConfig;
    public GameServerSpecialShapesConfigDataModel? specialShapesConfig;

    public ClassicDataModel ToClassicDataModel()
    {
        var classic = NewAsset<ClassicDataModel>();
        classic.SetPreSeedClassicConfig(preSeedConfig?.ToPreSeedClassidDataModel());
        classic.SetSpecialShapesConfig(specialShapesConfig?.ToSpecialShapesConfigDataModel());
        return classic;
    }
}

public sealed class GameServerPreSeedClassicDataModel : PreSeedSchedule
{
    public GameServerLevelGridDataModel[]? gridDataModels;

    public PreSeedClassicDataModel ToPreSeedClassidDataModel() => new()
    {
        enabled = enabled,
        classicGamesBeforePreSeedMin = classicGamesBeforePreSeedMin,
        classicGamesBeforePreSeedMax = classicGamesBeforePreSeedMax,
        preSeedProbabilities = preSeedProbabilities,
        totalClassicGamesRequiredForPreSeededGrids = totalClassicGamesRequiredForPreSeededGrids,
        gridDataModels = gridDataModels?.OfType<GameServerLevelGridDataModel>().Select(grid => grid.ToGridDataModel()).ToArray(),
    };
}

/// <summary>The server sends the game's own record, field for field.</summary>
public sealed class GameServerSpecialShapesConfigDataModel : SpecialShapesConfigDataModel
{
    public SpecialShapesConfigDataModel ToSpecialShapesConfigDataModel() => (SpecialShapesConfigDataModel)MemberwiseClone();
}
