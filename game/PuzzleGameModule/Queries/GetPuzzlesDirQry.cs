namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>The name of the piece-image cache in the data folder.</summary>
public static class GetPuzzlesDirQry
{
    public static string Execute() => "puzzle-pieces";
}
