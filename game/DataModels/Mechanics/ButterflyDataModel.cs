namespace Ironfern.DataModels;

/// <summary>One type of butterfly.</summary>
public sealed class ButterflyDataModel : CollectibleDataModel
{
    public Sprite? tile;

    public string GetId() => IdWithout("Butterfly-");
}
