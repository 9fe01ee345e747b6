using Ironfern.ScoreModule.States;

namespace Ironfern.Game.States;

/// <summary>The statistics of one whole game, which its end reports to analytics.</summary>
public sealed class GameRoundStat
{
    public int lineClears;
    public int numberOfRevives;
    public int maxCombo;
    public int fullBoardClears;

    /// <summary>The local time of the first placement.</summary>
    public DateTime startTime;

    /// <summary>Large shapes placed, by their number of blocks.</summary>
    public readonly Dictionary<int, int> numberOfShapeBlockUsedCount = [];

    /// <summary>Jagged shapes placed, by their number of edges.</summary>
    public readonly Dictionary<int, int> numberOfEdgesUsedCount = [];

    /// <summary>Shapes offered, by why they were chosen.</summary>
    public readonly Dictionary<ShapeTypes, int> shapeTypesCount = [];

    // Banks dealt, by how full the board was.
    public int banks0To20Percent;
    public int banks20To40Percent;
    public int banks40To60Percent;
    public int banks60To80Percent;
    public int banks80To100Percent;

    /// <summary>Banks that held a complementary fit.</summary>
    public int compFitBanks;

    public int score => ScoreState.GetCurrentScore();

    public int moves => GameStates.ShapesPlaced;
}
