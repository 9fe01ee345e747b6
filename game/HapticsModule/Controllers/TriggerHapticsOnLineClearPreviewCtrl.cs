namespace Ironfern.HapticsModule.Controllers;

/// <summary>Pulses each time the held shape comes to hover where it would clear other lines than before.</summary>
public sealed class TriggerHapticsOnLineClearPreviewCtrl : Behaviour
{
    protected override void OnEnabled() => BoardClearEvents.LineClearPreviewUpdated += LineClearPreviewUpdated;

    protected override void OnDisabled() => BoardClearEvents.LineClearPreviewUpdated -= LineClearPreviewUpdated;

    void LineClearPreviewUpdated(bool isActive)
    {
        if (isActive) HapticGate.ClearPreview();
    }
}
