namespace Ironfern.DataModels;

/// <summary>The configuration of classic games, as the server gives it.</summary>
public sealed class GameServerClassicDataModel : GameServerBaseDataModel
{
    public string? version;
    public string? notes;
    public GameServerPreSeedClassicDataModel? preSeedConfig;
    public GameServerSpecialShapesConfigDataModel? specialShapesConfig;

    /// <summary>In seconds that the popup of a newly unlocked shape stays over the board; two and a half ship.</summary>
    public const float LongestShapePopup = 10;

    /// <summary>How far the popup's shape swells and shrinks, as a share of its size; 0.06 ships.</summary>
    public const float LargestPopupSwing = 1;

    /// <summary>
    /// Prepared boards, rarity tiers and groups of special shapes are all converted as the config is put in force, on the main thread;
    /// 12 boards, 3 tiers, 10 groups and 4 shapes a group ship.
    /// </summary>
    public const int MostListed = 100;

    /// <summary>What makes the config one that would stop play or hold up a frame; null when nothing does. It may run on any thread.</summary>
    public string? FaultOf() => Bound.First(
        Bound.AtMost("specialShapesConfig.popupDisplayLength", specialShapesConfig?.popupDisplayLength ?? 0, LongestShapePopup),
        Bound.Within("specialShapesConfig.popupScaleModifier", specialShapesConfig?.popupScaleModifier ?? 0, -LargestPopupSwing, LargestPopupSwing),
        Bound.Entries("specialShapesConfig.probabilities", specialShapesConfig?.probabilities, MostListed),
        Bound.Entries("specialShapesConfig.specialShapesPairs", specialShapesConfig?.specialShapesPairs, MostListed),
        specialShapesConfig?.specialShapesPairs?.Select(group => Bound.Entries("shapeGuids of a group", group?.shapeGuids, MostListed))
            .FirstOrDefault(fault => fault is not null),
        Bound.Entries("preSeedConfig.gridDataModels", preSeedConfig?.gridDataModels, MostListed),
        preSeedConfig?.gridDataModels?.Select(grid => Bound.Entries("shapeBankSequences of a board", grid?.shapeBankSequences, MostListed))
            .FirstOrDefault(fault => fault is not null));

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
