/*
 * Finds a gem's slot through the node that UiManager holds under its key, and passes a landing on
 * by raising the target's own GemCollected, which the HUD item answers by refreshing its count.
 * The relay of AllGemsCollected lasts from creation to destruction, so disabling the node does not
 * stop it.
 */
using Ironfern.UiModule;

namespace Ironfern.GemModule.Controllers;

/// <summary>Tells flying gems where their slots are, and the scene when the last gem is collected.</summary>
public sealed class GemGoalHudCtrl : Behaviour
{
    public readonly SceneEvent onGemHudGoalReached = new();

    public Node? GetGemRect(string gemGuid) => UiManager.Instance?.GetHudTargetRectTransform(gemGuid);

    public Vector2 GetRelativeGemPosition(string gemGuid, Node targetRect) => VectorUtils.GetRelativePosition(GetGemRect(gemGuid), targetRect);

    /// <summary>
    /// With no slot for the key the size is zero, and GemProgressIndicatorCtrl then shrinks its gem
    /// to nothing on the way.
    /// </summary>
    public Vector2 GetGemSizeDelta(string gemGuid) => GetGemRect(gemGuid)?.SizeDelta ?? Vector2.Zero;

    public void AddGem(GemTargetDataModel target) => target.GemCollected?.Invoke();

    protected override void OnCreated() => GemEvents.AllGemsCollected += onGemHudGoalReached.Invoke;

    protected override void OnDestroyed() => GemEvents.AllGemsCollected -= onGemHudGoalReached.Invoke;
}
