namespace Ironfern.Game.Controllers;

/// <summary>Sets the game mode when its button is clicked.</summary>
public sealed class BtnSetGameModeCtrl : BaseBtnCtrl
{
    public required GameModes gameMode;
    public bool disableButtonOnClick;

    protected override void OnBtnClicked()
    {
        if (disableButtonOnClick) SetInteractable(false);
        GameStates.GameMode = gameMode;
    }
}
