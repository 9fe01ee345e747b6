namespace Mossgrove.Controllers;

/// <summary>Switches a developer's aid off for players.</summary>
public sealed class OnlyShowInEditorCtrl : Behaviour
{
    public Node? targetObject;

    protected override void OnCreated() => targetObject?.SetActive(App.IsEditor);
}
