namespace Ironfern.DataModels;

/// <summary>One type of butterfly.</summary>
public sealed class ButterflyDataModel : CollectibleDataModel
{
    public Sprite? tile;

    /// <summary>Both wings, which flap on the board and in flight; the body is drawn over them.</summary>
    public Sprite? wings;

    public string GetId() => IdWithout("Butterfly-");
}
