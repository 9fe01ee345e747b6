using Ironfern.AssetBundleModule.States;

namespace Ironfern.AppModule.Controllers;

/// <summary>Lets go of the game's bundles when it is disabled, keeping what was loaded from them.</summary>
public sealed class AppLifecycleEventCtrl : Behaviour
{
    protected override void OnDisabled() => AssetBundleState.UnloadBundles();
}
