namespace Ironfern.Game.Controllers;

/// <summary>Wins the level at a click. It does not gate itself, so a scene places it in debug mode only.</summary>
public sealed class ForceGameWinBtnCtrl : BaseBtnCtrl
{
    protected override void OnBtnClicked()
    {
        SetInteractable(false);
        GameEvents.ForceGameSuccess?.Invoke();
    }
}
