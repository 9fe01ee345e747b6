/*
 * Shows the sprite that the visual database holds for the open puzzle's rarity.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.VisualDataModule.Queries;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>The icon of the open puzzle's rarity.</summary>
public sealed class PuzzleGameRarityIconCtrl : PuzzleConfigChangedBaseCtrl
{
    public required Image _targetImg;

    protected override void ProcessData(IQPuzzleDataModel puzzleGridConfig)
    {
        // An empty rarity, or one whose visual data has no sprite, leaves the icon that is already
        // on the image.
        if (string.IsNullOrEmpty(puzzleGridConfig.Rarity)) return;

        if (GetVisualDataQry.Execute<IQPuzzleRarityVisualDataModel>(IQPuzzleConstants.PuzzleRarityVisualDatabaseID, puzzleGridConfig.Rarity)
            is { raritySprite: { } sprite })
            SetImageSprite(sprite);
    }

    public void SetImageSprite(Sprite? spriteValue) => _targetImg.Sprite = spriteValue;
}
