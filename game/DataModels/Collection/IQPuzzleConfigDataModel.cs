using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ironfern.DataModels;

/// <summary>The downloaded document that drives the collection: its pictures, its chests and its first-time flows.</summary>
public sealed class IQPuzzleConfigDataModel
{
    static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

    public bool enabled;
    [JsonProperty("puzzleConfigDataModel")] public IQPuzzlePuzzleConfigDataModel? PuzzleConfigDataModel;
    [JsonProperty("gachaConfigDataModel")] public IQPuzzleGachaConfigDataModel? GachaConfigDataModel;
    public PuzzleGameConfig puzzleGameConfig = new();
    public IQPuzzleFtueConfigDataModel? ftueConfigDataModel;
    public IQPuzzleBreadcrumbConfigDataModel? breadcrumbConfigDataModel;

    /// <summary>A null in the document counts as left out, so no list in the result is missing or has holes.</summary>
    /// <exception cref="JsonException">The text is not such a document.</exception>
    public static IQPuzzleConfigDataModel? Parse(string text)
    {
        var document = JToken.Parse(text);
        var holes = document.SelectTokens("$..*").Where(token => token is { Type: JTokenType.Null, Parent: JArray }).ToList();
        foreach (var hole in holes)
        {
            // A cell keeps its place in the grid.
            if (hole.Parent?.Parent is JProperty { Name: nameof(IQPuzzleDataModel.grid) }) hole.Replace("");
            else hole.Remove();
        }

        var config = document.ToObject<IQPuzzleConfigDataModel>(Reader);
        if (config?.PuzzleConfigDataModel is { } puzzles)
            (puzzles.Puzzles, puzzles.GrandPrizePuzzles) = (WithinBounds(puzzles.Puzzles), WithinBounds(puzzles.GrandPrizePuzzles));
        return config;
    }

    /// <summary>
    /// Every piece is a node of its own, laid out, moved and saved together at each reset and each opening, so a downloaded puzzle may
    /// have only so many: many times what the bank's layouts provide for. Its grid is held to what the board can draw, and its pieces
    /// to that grid, so that no reader of a puzzle needs checks of its own.
    /// </summary>
    public const int MostPieces = 100;

    static IQPuzzleDataModel[] WithinBounds(IQPuzzleDataModel[] puzzles) => [.. puzzles.Where(IsDrawable)];

    static bool IsDrawable(IQPuzzleDataModel puzzle)
    {
        if (FaultOf(puzzle) is not { } fault) return true;

        Log.Warning($"[MG][IQPuzzleConfigDataModel] -> The puzzle \"{puzzle.Id}\" {fault}, and is left out.");
        return false;
    }

    /// <summary>What makes a downloaded puzzle one that the board, the tiles and the piece pictures cannot all draw; null when nothing does.</summary>
    static string? FaultOf(IQPuzzleDataModel puzzle)
    {
        var (grid, cells) = (puzzle.gridSize, puzzle.gridSize.IsSound ? puzzle.gridSize.GetSize() : 0);
        if (puzzle.Pieces.Length > MostPieces) return $"has {puzzle.Pieces.Length} pieces, more than the {MostPieces} allowed";
        if (!grid.IsSound) return $"has a grid of {grid.rows} by {grid.cols} cells, which cannot be drawn";
        if (puzzle.grid.Length is not 0 && puzzle.grid.Length != cells) return $"has {puzzle.grid.Length} cell codes for the {cells} cells of its grid";
        if (puzzle.Pieces.FirstOrDefault(piece => piece.cells.Any(cell => cell < 0 || cell >= cells)) is { } outside)
            return $"has the piece \"{outside.Id}\" on a cell outside its grid";
        return null;
    }
}

/// <summary>Holds a config for authoring; the running game reads the document.</summary>
public sealed class IQPuzzleConfigDataModelAsset : DataAsset
{
    public IQPuzzleConfigDataModel? iqPuzzleConfigDataModel;
}

/// <summary>Which of the collection's badges are shown, and what clears them.</summary>
public sealed class IQPuzzleBreadcrumbConfigDataModel
{
    public bool settingsBreadcrumb;
    public bool homeBreadcrumb;
    public bool newPieceBreadcrumb;
    public bool newPieceBreadcrumbClearOnCollectionClosed;
    public bool newPuzzleBreadcrumb;
    public bool newPuzzleBreadcrumbClearOnCollectionClosed;
    public bool allPuzzlePiecesBreadcrumb;
    public bool allPuzzlePiecesBreadcrumbRemainsUntilPuzzleCompleted;
}
