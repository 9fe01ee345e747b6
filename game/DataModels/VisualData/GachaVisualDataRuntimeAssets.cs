/*
 * Keeps four named sprites out of a loaded bundle. The inherited AssignAssets hands each loaded
 * asset to AssignAsset, which fills the property whose key equals the sprite's name; until then
 * that property is null. Dispose lets go of the references and does not destroy the sprites.
 */
namespace Ironfern.DataModels;

/// <summary>The four pictures of a chest.</summary>
public sealed class GachaVisualDataRuntimeAssets : VisualDataRuntimeAssets
{
    public const string ChestBaseImageKey = "chest-base-image";
    public const string ChestBaseBackImageKey = "chest-base-back-image";
    public const string ChestLidClosedImageKey = "chest-lid-closed-image";
    public const string ChestLidOpenImageKey = "chest-lid-open-image";

    public Sprite? CrateBase { get; private set; }

    public Sprite? CrateBaseBack { get; private set; }

    public Sprite? CrateClosedLid { get; private set; }

    public Sprite? CrateOpenedLid { get; private set; }

    public override void Dispose() => CrateBase = CrateBaseBack = CrateClosedLid = CrateOpenedLid = null;

    protected override void AssignAsset(object asset)
    {
        // Assets of other types, and sprites with a name outside the four keys, are passed over
        // without an error.
        if (asset is not Sprite sprite) return;

        if (sprite.Name == ChestBaseImageKey) CrateBase = sprite;
        else if (sprite.Name == ChestBaseBackImageKey) CrateBaseBack = sprite;
        else if (sprite.Name == ChestLidClosedImageKey) CrateClosedLid = sprite;
        else if (sprite.Name == ChestLidOpenImageKey) CrateOpenedLid = sprite;
    }
}
