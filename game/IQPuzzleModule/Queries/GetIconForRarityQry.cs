/*
 * Looks the rarity up in the visual database for puzzle rarities; a missing entry gives null
 * instead of a sprite.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.VisualDataModule.Queries;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The icon of a rarity of puzzle.</summary>
public static class GetIconForRarityQry
{
    public static Sprite? Execute(string? rarity) =>
        GetVisualDataQry.Execute<IQPuzzleRarityVisualDataModel>(IQPuzzleConstants.PuzzleRarityVisualDatabaseID, rarity)?.raritySprite;
}
