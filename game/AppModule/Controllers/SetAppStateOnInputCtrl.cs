using Ironfern.AppModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.AppModule.Controllers;

/// <summary>
/// Sets a state when a key is pressed. One press makes one change, and only on the screen on top: the controller answers for its own
/// node, which nothing that fills the window may cover.
/// </summary>
public sealed class SetAppStateOnInputCtrl : Behaviour
{
    public GameStateModeConditions? stateModeConditions;
    public GameStateModeConditions? forbiddingConditions;
    public Key inputKey = Key.Escape;
    public string context = AppState.DefaultContent;
    public required string state;

    bool IsAllowed => stateModeConditions?.IsConditionMet() != false;

    bool IsForbidden => forbiddingConditions is { UsesConditions: true } && forbiddingConditions.IsConditionMet();

    public void OnInput() => ChangeAppStateCmd.Execute(context, state);

    protected override void OnUpdate()
    {
        if (InputBlockerState.HardwareInputBlocked || !Input.KeyPressed(inputKey)) return;
        if (!IsAllowed || IsForbidden || !Input.TakeKeyPress(inputKey, Node)) return;

        OnInput();
    }
}
