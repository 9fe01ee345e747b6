namespace Ironfern.Game.VFX;

/// <summary>Bound to the press of a control that answers a tap itself, it keeps that tap from sparkling too.</summary>
public sealed class ScreenTapCancelCtrl : Behaviour
{
    public void CancelScreenTapVfx() => VfxEvents.TapCancelled?.Invoke();
}
