namespace Ironfern.SceneManagement.Controllers;

/// <summary>Shows what a scene needs only when it is opened alone, such as a backdrop, and hides it beside another scene.</summary>
public sealed class EnableObjectIfAdditiveSceneCtrl : Behaviour
{
    public Node? targetObject;

    protected override void OnStarted() => targetObject?.SetActive(Stage.Scenes is [var only] && only.Name == Stage.ActiveScene.Name);
}
