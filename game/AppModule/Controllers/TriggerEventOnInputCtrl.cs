namespace Ironfern.AppModule.Controllers;

/// <summary>Raises an event when a key is pressed, even while input is blocked.</summary>
public sealed class TriggerEventOnInputCtrl : Behaviour
{
    public readonly SceneEvent callback = new();

    public GameStateModeConditions stateModeConditions = new();
    public Key inputKey = Key.Escape;

    public void OnInput() => callback.Invoke();

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(inputKey) && stateModeConditions.IsConditionMet()) OnInput();
    }
}
