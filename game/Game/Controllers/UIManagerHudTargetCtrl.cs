using Ironfern.UiModule;

namespace Ironfern.Game.Controllers;

/// <summary>Makes a node the place to which items with an id fly.</summary>
public sealed class UIManagerHudTargetCtrl : Behaviour
{
    public required string id;
    public required Node target;

    protected override void OnStarted() => UiManager.Instance?.AddHudTargetRectTransform(id, target);

    protected override void OnDestroyed() => UiManager.Instance?.RemoveHudTargetRectTransform(id);
}
