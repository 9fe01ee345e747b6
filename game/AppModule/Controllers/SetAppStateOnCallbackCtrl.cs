using Ironfern.AppModule.States;

namespace Ironfern.AppModule.Controllers;

/// <summary>Sets a state when the scene event that it is bound to is raised.</summary>
public sealed class SetAppStateOnCallbackCtrl : Behaviour
{
    public string context = AppState.DefaultContent;
    public required string state;

    public void TriggerStateChange() => ChangeAppStateCmd.Execute(context, state);
}
