namespace Mossgrove.Controllers;

/// <summary>Keeps its node across scene loads. It does not guard against duplicates, so it belongs in a scene that loads once.</summary>
public sealed class SurviveSceneLoadsCtrl : Behaviour
{
    protected override void OnCreated() => Node.SurviveSceneLoads();
}
