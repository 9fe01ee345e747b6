using Ironfern.AnalyticsModule.Commands;
using Zandrel;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>The moment at which a <see cref="TriggerAnalyticsEventCtrl"/> sends its event.</summary>
public enum TrigggerOn
{
    Created = 0,
    Enabled = 1,
    Disabled = 2,
    Destroyed = 3,
    Started = 4,

    /// <summary>Only when a control calls for it.</summary>
    Manual = 5,

    NotUsed = 6,
}

/// <summary>Sends the event that the scene chose, at the moment that it chose, unless the SDK has not started by then.</summary>
public sealed class TriggerAnalyticsEventCtrl : Behaviour
{
    public TrigggerOn triggerOn = TrigggerOn.Started;
    public AnalyticsEvents analyticsEvent = AnalyticsEvents.ScreenInteraction;
    public string argumentType = "";
    public string argumentValue = "";
    public string screenName = "";

    public void GenerateEvent()
    {
        if (!SDK.Initialized) return;

        switch (analyticsEvent)
        {
            case AnalyticsEvents.ScreenInteraction:
                TriggerScreenInteractionEventCmd.Execute(argumentType, argumentValue, screenName);
                break;
            case AnalyticsEvents.ScreenShown:
                TriggerScreenShownEventCmd.Execute(screenName, argumentType, argumentValue, "");
                break;
            default:
                TriggerAnalyticsEventCmd.Execute(analyticsEvent);
                break;
        }
    }

    protected override void OnCreated() => At(TrigggerOn.Created);

    protected override void OnEnabled() => At(TrigggerOn.Enabled);

    protected override void OnStarted() => At(TrigggerOn.Started);

    protected override void OnDisabled() => At(TrigggerOn.Disabled);

    protected override void OnDestroyed() => At(TrigggerOn.Destroyed);

    void At(TrigggerOn moment)
    {
        if (moment == triggerOn) GenerateEvent();
    }
}
