namespace Ironfern.DataModels;

/// <summary>The scripted first game, as the tutorial bundle delivers it.</summary>
public sealed class TutorialDataModel : DataAsset
{
    public string? version;
    public float delayBetweenRounds = 2.125f;
    public List<GameRoundDataModel> gameRounds = [];
}

/// <summary>One round of the tutorial: a prepared board, and the one shape that is meant to go on it.</summary>
public sealed class GameRoundDataModel
{
    public string? roundInternalName;
    public string? roundLocalizationKey;
    public int score;
    public GridDataModel? startingGridData;
    public GameRoundShapeTargetDataModel? targetDataModel;
}

public sealed class GameRoundShapeTargetDataModel
{
    public ShapeData? shapeData;
    public int cellIdx;
}
