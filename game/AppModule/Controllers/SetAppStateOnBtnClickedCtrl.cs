using Ironfern.AppModule.States;

namespace Ironfern.AppModule.Controllers;

/// <summary>Sets a state when its button is clicked.</summary>
public sealed class SetAppStateOnBtnClickedCtrl : BaseBtnCtrl
{
    public string context = AppState.DefaultContent;
    public required string state;

    protected override void OnBtnClicked() => ChangeAppStateCmd.Execute(context, state);
}
