namespace Ironfern.AppModule.Controllers;

/// <summary>Raises an event on its first frame.</summary>
public sealed class TriggerEventOnStartCtrl : Behaviour
{
    public readonly SceneEvent onStart = new();

    protected override void OnStarted() => onStart.Invoke();
}
