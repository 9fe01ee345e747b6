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

    /// <summary>
    /// A null in the document counts as left out, so no list in the result is missing or has holes. Null for a document that reads as
    /// nothing, and for one that breaks a bound of its numbers, with one warning line that names it.
    /// </summary>
    /// <exception cref="JsonException">The text is not such a document.</exception>
    public static IQPuzzleConfigDataModel? Parse(string text) => Parse(text, out _);

    /// <param name="refused">Whether the document read but broke a bound, which has been logged.</param>
    public static IQPuzzleConfigDataModel? Parse(string text, out bool refused)
    {
        refused = false;
        var document = JToken.Parse(text);
        var holes = document.SelectTokens("$..*").Where(token => token is { Type: JTokenType.Null, Parent: JArray }).ToList();
        foreach (var hole in holes)
        {
            // A cell keeps its place in the grid.
            if (hole.Parent?.Parent is JProperty { Name: nameof(IQPuzzleDataModel.grid) }) hole.Replace("");
            else hole.Remove();
        }

        if (document.ToObject<IQPuzzleConfigDataModel>(Reader) is not { } config) return null;

        if (config.PuzzleConfigDataModel is { } puzzles)
            (puzzles.Puzzles, puzzles.GrandPrizePuzzles) = (WithinBounds(puzzles.Puzzles), WithinBounds(puzzles.GrandPrizePuzzles));
        if (config.FaultOf() is not { } fault) return config;

        Log.Warning($"[MG][IQPuzzleConfigDataModel] -> The collection's config is refused: {fault}.");
        refused = true;
        return null;
    }

    /// <summary>In seconds, for each step of the hand that shows a new player how to lay a piece; 0.8 is the longest that ships.</summary>
    public const float LongestHandStep = 10;

    /// <summary>Pieces drawn, offered or flown at once: a chest's cards, an advert's extras, the lobby's flights; six ship.</summary>
    public const int MostPiecesAtOnce = 100;

    /// <summary>Kinds of chest, rarities of a chest's draw, and layouts of the piece bank: four, three and three ship.</summary>
    public const int MostListed = 32;

    /// <summary>In canvas units, of a slot of the piece bank and of the gap between two; 220 and 16 ship.</summary>
    public const float LargestBankSlot = 540;

    public const float LargestBankGap = 100;

    /// <summary>Rows of the piece bank: ten rows of ten hold <see cref="MostPieces"/>; three ship.</summary>
    public const int MostBankRows = 10;

    /// <summary>
    /// What in the config, beyond its puzzles, would stop play or its screens: a wait, a count of pieces at once, a layout, or a drop
    /// that no piece could make. Null when nothing does.
    /// </summary>
    string? FaultOf()
    {
        var (game, bank, hand) = (puzzleGameConfig, puzzleGameConfig.puzzlePiecesBankConfig, ftueConfigDataModel?.puzzleFtueHandMovement);
        return Bound.First(
            Bound.Within("puzzleGameConfig.dragOffset", game.dragOffset, -SettingsBounds.LongestDragOffset, SettingsBounds.LongestDragOffset),
            Bound.Within("puzzleGameConfig.maxDragOffset", game.maxDragOffset, -SettingsBounds.LongestMaxDragOffset, SettingsBounds.LongestMaxDragOffset),
            Bound.AtMost("puzzleGameConfig.minOverlapNormalizedPercentage", game.minOverlapNormalizedPercentage, 1),
            Bound.Within("puzzlePiecesBankConfig.cellSpacing", bank?.cellSpacing ?? default, 0, LargestBankGap),
            Bound.Entries("puzzlePiecesBankConfig.gridConfigRanges", bank?.gridConfigRanges, MostListed),
            bank?.gridConfigRanges.Select(range => Bound.First(
                Bound.Within("rows of a bank layout", range?.rows ?? 0, 0, MostBankRows),
                Bound.Within("cellSize of a bank layout", range?.cellSize ?? 0, 0, LargestBankSlot))).FirstOrDefault(fault => fault is not null),
            Bound.AtMost("puzzleConfigDataModel.maxIndicators", PuzzleConfigDataModel?.maxIndicators ?? 0, MostPiecesAtOnce),
            Bound.Entries("gachaConfigDataModel.gachaDataModels", GachaConfigDataModel?.gachaDataModels, MostListed),
            GachaConfigDataModel?.gachaDataModels.Select(ChestFault).FirstOrDefault(fault => fault is not null),
            Bound.Entries("classicGachaConfig.probabilities", GachaConfigDataModel?.classicGachaConfig?.probabilities, MostListed),
            ScheduleFault("classicGachaConfig.startingGachaSchedule", GachaConfigDataModel?.classicGachaConfig?.startingGachaSchedule, 0),
            ScheduleFault("classicGachaConfig.repeatingGachaSchedule", GachaConfigDataModel?.classicGachaConfig?.repeatingGachaSchedule, 0),
            ScheduleFault("journeyGachaConfig.startingGachaRewardSchedule", GachaConfigDataModel?.journeyGachaConfig?.startingGachaRewardSchedule, 1),
            ScheduleFault("journeyGachaConfig.repeatingGachaRewardSchedule", GachaConfigDataModel?.journeyGachaConfig?.repeatingGachaRewardSchedule, 1),
            Bound.Entries("ftueFirstGachaForcedResults.piecesAwarded", ftueConfigDataModel?.ftueFirstGachaForcedResults?.piecesAwarded, MostPiecesAtOnce),
            Bound.Entries("ftueFirstGachaForcedResults.rewardedVideoPieces", ftueConfigDataModel?.ftueFirstGachaForcedResults?.rewardedVideoPieces, MostPiecesAtOnce),
            hand is null ? null : HandFault(hand));
    }

    /// <summary>
    /// A schedule's chests are looked up at every chance of one; 10 is the most that ship. Each chest stands at a step that the cycle
    /// reaches: a classic one from the first chest opened on (0), a journey one from the first level (1), and none past the cycle's
    /// last step, or, in a schedule that never repeats, past <see cref="LastScheduleStep"/>, which bounds a cycle's length too: in a
    /// cycle of a negative length no step is the one that a chest stands at. A chest at a step that never comes would hold the
    /// journey's chests back for good, its bar aiming at it, with nothing to say why.
    /// </summary>
    static string? ScheduleFault(string field, GachaRewardScheduleDataModel? schedule, int firstStep)
    {
        if (schedule is null) return null;

        var last = schedule.maxScheduleIndex > 0 ? schedule.maxScheduleIndex : LastScheduleStep;
        return Bound.First(
            Bound.Within($"{field}.maxScheduleIndex", schedule.maxScheduleIndex, 0, LastScheduleStep),
            Bound.Entries($"{field}.rewardSchedule", schedule.rewardSchedule, MostPiecesAtOnce),
            schedule.rewardSchedule.Select(entry => Bound.Within($"{field}.rewardSchedule.scheduleIndex", entry.scheduleIndex, firstStep, last))
                .FirstOrDefault(fault => fault is not null));
    }

    /// <summary>Of a schedule that never repeats: ten thousand levels or chests, years of play; 40 steps are the most that ship.</summary>
    public const int LastScheduleStep = 10_000;

    static string? ChestFault(IQPuzzleGachaDataModel? chest) => chest is null ? null : Bound.First(
        Bound.AtMost($"rewardAmount of the chest \"{chest.rarity}\"", chest.rewardAmount, MostPiecesAtOnce),
        Bound.Entries($"pieceProbabilities of the chest \"{chest.rarity}\"", chest.pieceProbabilities, MostListed),
        Bound.AtMost($"rewardedVideoAvailablePieces of the chest \"{chest.rarity}\"", chest.rewardedVideoConfig?.rewardedVideoAvailablePieces ?? 0, MostPiecesAtOnce),
        Bound.AtMost($"piecesToRewardPerVideoWatched of the chest \"{chest.rarity}\"", chest.rewardedVideoConfig?.piecesToRewardPerVideoWatched ?? 0, MostPiecesAtOnce));

    static string? HandFault(PuzzleFtueHandMovementDataModel hand) => Bound.First(
        Bound.AtMost(nameof(hand.delayBetweenFtueRepeats), hand.delayBetweenFtueRepeats, LongestHandStep),
        Bound.AtMost(nameof(hand.delayBeforeFade), hand.delayBeforeFade, LongestHandStep),
        Bound.AtMost(nameof(hand.ftueFadeTime), hand.ftueFadeTime, LongestHandStep),
        Bound.AtMost(nameof(hand.delayBeforeMovingToPiece), hand.delayBeforeMovingToPiece, LongestHandStep),
        Bound.AtMost(nameof(hand.delayBeforePickingUp), hand.delayBeforePickingUp, LongestHandStep),
        Bound.AtMost(nameof(hand.delayAfterPickingUp), hand.delayAfterPickingUp, LongestHandStep),
        Bound.AtMost(nameof(hand.delayBeforeDropping), hand.delayBeforeDropping, LongestHandStep),
        Bound.AtMost(nameof(hand.handMoveTime), hand.handMoveTime, LongestHandStep));

    /// <summary>
    /// Every piece is a node of its own, laid out, moved and saved together at each reset and each opening, so a downloaded puzzle may
    /// have only so many: many times what the bank's layouts provide for. Its grid is held to what the board can draw, and its pieces
    /// to that grid, so that no reader of a puzzle needs checks of its own.
    /// </summary>
    public const int MostPieces = 100;

    /// <summary>
    /// Chests to open before a puzzle is on offer. A locked tile shows the chests opened against it, and "998/999" is what its label
    /// holds without running over the tiles beside it; the soft lock also raises the player's count to the lowest of them. 22 ship.
    /// </summary>
    public const int MostUnlockValue = 999;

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
        if (puzzle.unlockValue is < 0 or > MostUnlockValue) return $"has the UnlockValue {puzzle.unlockValue}, outside 0 to {MostUnlockValue}";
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
