namespace Ironfern.DataModels;

/// <summary>One type of flower, known by its guid alone.</summary>
public sealed class FlowerDataModel : CollectibleDataModel
{
    public Template? flowerTemplate;
}
