namespace Ironfern.SceneManagement.Controllers;

/// <summary>The base of loaders that load only while a condition holds.</summary>
public abstract class LoadSceneConditionallyCtrl : Behaviour
{
    public required LoadSceneCtrl loadSceneCtrl;
    public bool loadOnStart;

    public void TryLoadScene()
    {
        if (MeetsCondition()) loadSceneCtrl.LoadScene();
    }

    protected override void OnStarted()
    {
        if (loadOnStart) TryLoadScene();
    }

    protected abstract bool MeetsCondition();
}
