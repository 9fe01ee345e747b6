using Ironfern.Game.Controllers;

namespace Ironfern.UiModule;

/// <summary>Where the board and the HUD's targets are in this scene, for whatever flies from one to the other.</summary>
public sealed class UiManager : BehaviourInstance<UiManager>
{
    readonly Dictionary<string, Node> hudTargets = [];

    /// <summary>Null in a scene without a board.</summary>
    public GridCtrl? GridCtrl;

    public Node? GridBackgroundRectTransform;

    /// <summary>The first node registered under a key keeps it.</summary>
    public void AddHudTargetRectTransform(string key, Node element) => hudTargets.TryAdd(key, element);

    public void RemoveHudTargetRectTransform(string key) => hudTargets.Remove(key);

    /// <summary>Frees the key only when that node holds it, so that a node that never won the key cannot take it from its holder.</summary>
    public void RemoveHudTargetRectTransform(string key, Node element)
    {
        if (hudTargets.TryGetValue(key, out var holder) && holder == element) hudTargets.Remove(key);
    }

    public Node? GetHudTargetRectTransform(string? key) =>
        key is not null && hudTargets.TryGetValue(key, out var element) && element.IsAlive() ? element : null;
}
