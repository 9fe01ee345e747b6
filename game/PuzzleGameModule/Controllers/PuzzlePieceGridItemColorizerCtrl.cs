/*
 * Looks up the colours of a rarity in the visual database and gives each of the three to its own
 * list of images.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.VisualDataModule.Queries;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>Dresses pictures in the three colours of a puzzle's rarity, each keeping its own alpha.</summary>
public sealed class PuzzlePieceGridItemColorizerCtrl : Behaviour
{
    public Image?[] rarityShadowColorImages = [];
    public Image?[] rarityBaseColorImages = [];
    public Image?[] rarityHighlightColorImages = [];

    public void Colorize(string? rarity)
    {
        // A rarity that yields no entry leaves the images in the colours they already had.
        if (GetVisualDataQry.Execute<IQPuzzleRarityVisualDataModel>(IQPuzzleConstants.PuzzleRarityVisualDatabaseID, rarity) is not { } looks) return;

        Paint(rarityShadowColorImages, looks.shadowColor);
        Paint(rarityBaseColorImages, looks.baseColor);
        Paint(rarityHighlightColorImages, looks.highlightColor);
    }

    /// <summary>Missing images are skipped.</summary>
    public static void Paint(IEnumerable<Image?> images, Color color)
    {
        // OfType drops the nulls. An image at alpha 0.4 is still at 0.4 afterwards.
        foreach (var image in images.OfType<Image>()) image.Color = color.WithAlpha(image.Color.A);
    }
}
