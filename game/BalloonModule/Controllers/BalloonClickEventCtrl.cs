namespace Ironfern.BalloonModule.Controllers;

/// <summary>The part of a rising balloon that a tap pops.</summary>
public sealed class BalloonClickEventCtrl : Behaviour, IClickListener
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();
}
