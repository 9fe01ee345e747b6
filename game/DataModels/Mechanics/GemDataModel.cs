/*
 * Extends the shared collectible, whose cached id and lookup by guid or icon it inherits, with a
 * tile picture.
 */
namespace Ironfern.DataModels;

/// <summary>One type of gem.</summary>
public sealed class GemDataModel : CollectibleDataModel
{
    public string gemName = "";
    public Sprite? tile;

    public string GetId() => IdWithout("Gem-");

    public Sprite? GetPicture(bool asIcon) => asIcon ? icon : tile;
}
