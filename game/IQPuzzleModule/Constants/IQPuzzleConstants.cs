/*
 * Plain strings that the commands and controllers compare, look up and pass on, so a changed value
 * must also change in the data or config that spells it out.
 */
namespace Ironfern.IQPuzzleModule.Constants;

/// <summary>The collection's rarities, files, app states and visual databases, by name.</summary>
public static class IQPuzzleConstants
{
    /// <summary>
    /// Rarities.OfChests steps through these four in this order, and the chest animations treat a
    /// text they do not know as bronze.
    /// </summary>
    public const string GachaBronze = "bronze";
    public const string GachaSilver = "silver";
    public const string GachaGold = "gold";
    public const string GachaPlatinum = "platinum";

    public const string PuzzleCommon = "common";
    public const string PuzzleRare = "rare";
    public const string PuzzleLegendary = "legendary";
    /// <summary>
    /// Stands outside the Rarities.OfPuzzles cycle, so Rarities.Next gives an empty text for it.
    /// </summary>
    public const string PuzzleGrandPrize = "grand_prize";

    public const string DataDirectoryPath = "iq-puzzle";
    public const string ProgressionFileName = "iq-puzzle-progression.json";
    public const string ConfigFileName = "iq-puzzle-config.json";
    public const string GameServerConfigKey = "iq_puzzle_config";
    public const string QueueItemAction = QueueItem.GachaResultsAction;

    /// <summary>
    /// A context goes to ChangeAppStateCmd together with one of its states. The other two contexts
    /// reuse show, hide and none, so a state has meaning only beside its context.
    /// </summary>
    public const string GachaUIContext = "gacha";
    public const string GachaUIStatePending = "pending";
    public const string GachaUIStateShow = "show";
    public const string GachaUIStateHide = "hide";
    public const string GachaUIStateNone = "none";

    public const string PuzzleCollectionUIContent = "iq-puzzle-collection";
    public const string PuzzleCollectionUIShow = "show";
    public const string PuzzleCollectionUIHide = "hide";
    public const string PuzzleCollectionUINone = "none";

    public const string PuzzleMinigameUIContent = "iq-puzzle-minigame";
    public const string PuzzleMinigameUIShow = "show";
    public const string PuzzleMinigameUIHide = "hide";
    public const string PuzzleMinigameUINone = "none";

    public const string PuzzleVisualDatabaseID = "iq-puzzle-puzzles";
    public const string GachaVisualDatabaseID = "iq-puzzle-gacha";
    /// <summary>
    /// Looked up by chest rarity for the sparkle colours and the height of the glow.
    /// </summary>
    public const string GachaRarityVisualDatabaseID = "iq-puzzle-gacha-rarity";
    public const string PuzzleRarityVisualDatabaseID = "iq-puzzle-puzzle-rarity";
    public const string GrandPrizePuzzleVisualDatabaseID = "iq-puzzle-grand-prize-puzzles";
}
