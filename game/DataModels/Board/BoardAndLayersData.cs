namespace Ironfern.DataModels;

/// <summary>The board as simulations see it: the main grid and the mechanics' layers, each indexed [row, column].</summary>
public sealed class BoardAndLayersData
{
    /// <summary>What a cell of a layer reads as when the board has no such layer.</summary>
    public const int NoLayer = -1;

    public int[,] gridData = new int[GameStates.Rows, GameStates.Cols];
    public Dictionary<MechanicBlockTypes, int[,]>? gridLayers;

    /// <summary>Earlier boards of the generator's look-ahead.</summary>
    public List<int[,]> previousBoardData = [];

    public int[,]? GetMechanicGridData(MechanicBlockTypes type) => gridLayers?.GetValueOrDefault(type);

    public int[,]? GetBalloonLayerGridData() => GetMechanicGridData(MechanicBlockTypes.Balloon);

    public int[,]? GetFireworksLayerGridData() => GetMechanicGridData(MechanicBlockTypes.Firework);

    public int[,]? GetBoxLayerGridData() => GetMechanicGridData(MechanicBlockTypes.Box);

    public int GetBalloonLayerValue(int row, int col) => GetBalloonLayerGridData()?[row, col] ?? NoLayer;

    public int GetFireworksLayerValue(int row, int col) => GetFireworksLayerGridData()?[row, col] ?? NoLayer;

    public int GetBoxLayerValue(int row, int col) => GetBoxLayerGridData()?[row, col] ?? NoLayer;

    /// <summary>Does nothing on a board without that layer.</summary>
    public void SetMechanicLayerValue(MechanicBlockTypes type, int row, int col, int value) => GetMechanicGridData(type)?[row, col] = value;

    public void SetBalloonLayerValue(int row, int col, int value) => SetMechanicLayerValue(MechanicBlockTypes.Balloon, row, col, value);

    public void SetFireworksLayerValue(int row, int col, int value) => SetMechanicLayerValue(MechanicBlockTypes.Firework, row, col, value);

    public void SetBoxLayerValue(int row, int col, int value) => SetMechanicLayerValue(MechanicBlockTypes.Box, row, col, value);
}
