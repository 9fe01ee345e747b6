using Ironfern.AppModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.AppModule.Controllers;

/// <summary>Sets a state when a key is pressed. One press makes one change: the first controller whose conditions hold takes it.</summary>
public sealed class SetAppStateOnInputCtrl : Behaviour
{
    // Otherwise the controller that closes a screen would answer the very press that opened it.
    static (int Frame, Key Key)? lastTaken;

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
        if (lastTaken == (Clock.Frame, inputKey) || !IsAllowed || IsForbidden) return;

        lastTaken = (Clock.Frame, inputKey);
        OnInput();
    }
}
