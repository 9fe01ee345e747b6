using Ironfern.UiModule;

namespace Ironfern.Game.Controllers;

/// <summary>Makes a node the place to which items with an id fly.</summary>
public sealed class UIManagerHudTargetCtrl : Behaviour
{
    public required string id;
    public required Node target;

    protected override void OnStarted() => UiManager.Instance?.AddHudTargetRectTransform(id, target);

    /// <summary>A copy of the node, such as a button tutorial's, must leave the original's registration alone.</summary>
    protected override void OnDestroyed() => UiManager.Instance?.RemoveHudTargetRectTransform(id, target);
}
