/*
 * Adds a balloon's visuals to the shared collectible data, from which GetId derives its id.
 */
namespace Ironfern.DataModels;

/// <summary>One type of balloon.</summary>
public sealed class BalloonDataModel : CollectibleDataModel
{
    public Sprite? tile;
    public Color particleTint = Color.White;
    public Template? balloonTemplate;

    public string GetId() => IdWithout("Balloon-");
}
