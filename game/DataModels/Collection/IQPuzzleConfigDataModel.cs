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
    /// have only so many: many times what the bank's layouts provide for.
    /// </summary>
    public const int MostPieces = 100;

    static IQPuzzleDataModel[] WithinBounds(IQPuzzleDataModel[] puzzles)
    {
        foreach (var puzzle in puzzles.Where(puzzle => puzzle.Pieces.Length > MostPieces))
            Log.Warning($"[MG][IQPuzzleConfigDataModel] -> The puzzle \"{puzzle.Id}\" has {puzzle.Pieces.Length} pieces, more than the {MostPieces} allowed, and is left out.");
        return [.. puzzles.Where(puzzle => puzzle.Pieces.Length <= MostPieces)];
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
