using Ironfern.AppModule.States;

namespace Ironfern.AppModule.Controllers;

/// <summary>Puts a context into the state that its scene opens in.</summary>
public sealed class SetAppStateOnStartCtrl : Behaviour
{
    public string context = AppState.DefaultContent;
    public required string state;

    /// <summary>Takes <see cref="AppState.ForcedState"/> in place of <see cref="state"/> when one is waiting.</summary>
    public bool useForcedValue;

    protected override void OnStarted()
    {
        if (useForcedValue && AppState.ForcedState != "") (state, AppState.ForcedState) = (AppState.ForcedState, "");

        ChangeAppStateCmd.Execute(context, state);
    }
}
