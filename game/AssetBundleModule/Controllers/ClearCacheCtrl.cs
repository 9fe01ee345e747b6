namespace Ironfern.AssetBundleModule.Controllers;

/// <summary>Empties the bundle cache as it starts. It is a developer's tool, and belongs in no scene that a player sees.</summary>
public sealed class ClearCacheCtrl : Behaviour
{
    protected override void OnStarted() => BundleCache.ClearAll();
}
