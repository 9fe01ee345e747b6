namespace Mossgrove.Controllers;

/// <summary>Holds data assets for as long as its scene lives.</summary>
public sealed class ReferencesAssets : Behaviour
{
    public DataAsset[] assets = [];
}
