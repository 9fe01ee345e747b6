using Ironfern.AppModule.Queries;
using Ironfern.AppModule.States;

namespace Ironfern.AppModule.Controllers;

/// <summary>
/// Raises one of two events at every change of a context. It listens only while enabled, so it must not sit under what it hides.
/// </summary>
public class TriggerEventOnStateChangeCtrl : Behaviour
{
    public readonly SceneEvent matchingEventHandler = new();
    public readonly SceneEvent notMatchingEventHandler = new();

    public string context = AppState.DefaultContent;

    /// <summary>In lower case, as states are stored.</summary>
    public required string[] matchingStates;

    public bool triggerOnStart = true;

    protected override void OnEnabled() => AppState.Subscribe(context, OnStateChanged);

    protected override void OnDisabled() => AppState.Unsubscribe(context, OnStateChanged);

    protected override void OnStarted()
    {
        if (triggerOnStart) OnStateChanged();
    }

    protected virtual void OnStateChanged()
    {
        var matches = matchingStates.Contains(GetAppStateQry.Execute(context));
        (matches ? matchingEventHandler : notMatchingEventHandler).Invoke();
    }
}
