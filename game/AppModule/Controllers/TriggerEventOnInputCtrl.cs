namespace Ironfern.AppModule.Controllers;

/// <summary>
/// Raises an event when a key is pressed, even while input is blocked; but only for the screen on top, which its node must be part of,
/// and only when nothing else has answered the press.
/// </summary>
public sealed class TriggerEventOnInputCtrl : Behaviour
{
    public readonly SceneEvent callback = new();

    public GameStateModeConditions stateModeConditions = new();
    public Key inputKey = Key.Escape;

    public void OnInput() => callback.Invoke();

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(inputKey) && stateModeConditions.IsConditionMet() && Input.TakeKeyPress(inputKey, Node)) OnInput();
    }
}
