namespace Ironfern.DataModels;

/// <summary>What most records of a downloaded document begin with.</summary>
public class GameServerBaseDataModel
{
    public string? id;
    public string? name;
    public string? description;

    /// <summary>The record's name becomes the asset's own name; the asset's <see cref="BaseDataAsset.Name"/> stays empty.</summary>
    protected T NewAsset<T>() where T : BaseDataAsset, new() => new() { AssetName = name ?? "", Id = id, Description = description };
}

/// <summary>A downloaded record that has an id and no name.</summary>
public class GameServerBaseIdDataModel
{
    public string? id;
}
