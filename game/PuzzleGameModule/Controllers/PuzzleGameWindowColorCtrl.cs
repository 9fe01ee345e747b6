/*
 * Looks up the colours of the open puzzle's rarity and applies them to a patterned background and
 * three groups of images. ProcessData drives it: the background first gets its own copy of its
 * material, then takes its two colours, and the image groups are painted last. Without a rarity or
 * its visual data, the window keeps its present colours.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.VisualDataModule.Queries;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>Paints the puzzle screen's window in the colours of the open puzzle's rarity.</summary>
public sealed class PuzzleGameWindowColorCtrl : PuzzleConfigChangedBaseCtrl
{
    const string ForegroundColor = "_ForegroundColor";
    const string BackgroundColor = "_BackgroundColor";

    /// <summary>Drawn with a material that has the two colours.</summary>
    public Image? backgroundPatternImage;
    public Image?[] rarityShadowColorImages = [];
    public Image?[] rarityBaseColorImages = [];
    public Image?[] rarityHighlightColorImages = [];

    /// <summary>
    /// True once the image holds its own copy, so later puzzles recolour that copy instead of
    /// making another.
    /// </summary>
    bool _ownsMaterial;

    protected override void ProcessData(IQPuzzleDataModel puzzleGridConfig)
    {
        if (string.IsNullOrEmpty(puzzleGridConfig.Rarity)) return;

        if (GetVisualDataQry.Execute<IQPuzzleRarityVisualDataModel>(IQPuzzleConstants.PuzzleRarityVisualDatabaseID, puzzleGridConfig.Rarity)
            is not { } looks)
        {
            Log.Warning("[KV] rarity visual data is null");
            return;
        }

        // Must come before the colours are set, or they would be written into the shared material.
        CreateMaterialInstance();
        SetBackgroundPatternColour(looks);
        SetImageArrayColours(looks);
    }

    /// <summary>The pattern gets a material of its own, so that other users of the material keep their colours.</summary>
    public void CreateMaterialInstance()
    {
        if (_ownsMaterial || backgroundPatternImage?.Material is not { } shared) return;

        backgroundPatternImage.Material = new Material(shared);
        _ownsMaterial = true;
    }

    public void SetBackgroundPatternColour(IQPuzzleRarityVisualDataModel looks)
    {
        // Only the hue changes: the alpha is read back from the material, so a foreground at alpha
        // 0.5 stays at 0.5 for each rarity.
        backgroundPatternImage?.Material?.Set(ForegroundColor, looks.baseColor.WithAlpha(backgroundPatternImage.Material.GetColor(ForegroundColor).A));
        backgroundPatternImage?.Material?.Set(BackgroundColor, looks.shadowColor.WithAlpha(backgroundPatternImage.Material.GetColor(BackgroundColor).A));
    }

    public void SetImageArrayColours(IQPuzzleRarityVisualDataModel looks)
    {
        PuzzlePieceGridItemColorizerCtrl.Paint(rarityShadowColorImages, looks.shadowColor);
        PuzzlePieceGridItemColorizerCtrl.Paint(rarityBaseColorImages, looks.baseColor);
        PuzzlePieceGridItemColorizerCtrl.Paint(rarityHighlightColorImages, looks.highlightColor);
    }
}
