namespace Ironfern.DataModels;

/// <summary>One type of thing that a level can ask the player to collect.</summary>
public abstract class CollectibleDataModel : BaseConfigAsset
{
    public Sprite? icon;

    /// <summary>The cell value of this type, which also picks its block picture.</summary>
    public int imageLutIdx;

    string? _id;

    /// <summary>The guid without its kind: "17" for "Gem-17".</summary>
    protected string IdWithout(string kindPrefix) => string.IsNullOrEmpty(_id) ? _id = guid.Replace(kindPrefix, "") : _id;
}
