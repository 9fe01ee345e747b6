using Ironfern.AppModule.Controllers;
using Ironfern.AppModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.Scenes;

/// <summary>
/// The bindings between screens and app states. Most answer a controller for the scene to attach to a node that stays active.
/// Put a scene's start states first in its tree, so that nothing reacts to what the previous scene left behind.
/// </summary>
public static class Wire
{
    /// <summary>The context of a scene's main screens.</summary>
    public const string Default = AppState.DefaultContent;

    /// <summary>The state of a popup's context while the popup is closed.</summary>
    public const string None = "none";

    public const string Back = AppState.BackStateName;

    /// <summary>Above every screen and popup of the game.</summary>
    public const int InputBlockerLayer = 900;

    public static SetAppStateOnStartCtrl StartState(string context, string state, bool useForcedValue = false) =>
        new() { context = context, state = state, useForcedValue = useForcedValue };

    /// <summary>Contexts outlive scenes and ignore an equal value, so a popup's context must be closed as its scene starts.</summary>
    public static IEnumerable<SceneObject> StartClosed(params string[] contexts) => contexts.Select(context => StartState(context, None));

    /// <summary>Calls each action once per visit to the state, however often the context changes in between.</summary>
    public static TriggerEventOnStateChangeCtrl OnState(string context, string state, Action? entered = null, Action? left = null) =>
        OnState(context, [state], entered, left);

    /// <summary>Moving from one of the states to another is the same visit.</summary>
    public static TriggerEventOnStateChangeCtrl OnState(string context, string[] states, Action? entered = null, Action? left = null)
    {
        var inside = false;
        var trigger = new TriggerEventOnStateChangeCtrl { context = context, matchingStates = states };
        trigger.matchingEventHandler.Add(() => Cross(true, entered));
        trigger.notMatchingEventHandler.Add(() => Cross(false, left));
        return trigger;

        void Cross(bool nowInside, Action? action)
        {
            if (inside == nowInside) return;
            inside = nowInside;
            action?.Invoke();
        }
    }

    /// <summary>
    /// Escape leads from one state to another, while nothing covers the node that the controller is attached to: attach it to the node
    /// that holds the screen, so that its own dimmer or backdrop counts as its own. A press makes one change, wherever it is answered.
    /// </summary>
    public static SetAppStateOnInputCtrl BackKey(string context, string from, string to = Back) =>
        new() { stateModeConditions = GameStateModeConditions.InState(context, from), context = context, state = to };

    /// <summary>Swallows the pointer while any feature blocks it. Every scene that takes input has one.</summary>
    public static Node InputBlocker()
    {
        var shield = new HitTarget("Shield") { FillsWindow = true, Layer = InputBlockerLayer };
        return new Node("InputBlocker") { shield.HiddenUnless(InputBlockerState.Context, InputBlockerState.On), shield };
    }

    /// <summary>Deactivates the node except in those states. Attach the result outside the node, or it could never show it again.</summary>
    public static TriggerEventOnStateChangeCtrl HiddenUnless(this Node node, string context, params string[] states) =>
        OnState(context, states, node.Inactive().Show, node.Hide);

    public static T SetsState<T>(this T button, string context, string state) where T : Button
    {
        button.Add(new SetAppStateOnBtnClickedCtrl { context = context, state = state });
        return button;
    }

    /// <summary>Makes a controller's event set a state. Attach the result anywhere in the scene.</summary>
    public static SetAppStateOnCallbackCtrl SetsState(this SceneEvent moment, string context, string state)
    {
        var setter = new SetAppStateOnCallbackCtrl { context = context, state = state };
        moment.Add(setter.TriggerStateChange);
        return setter;
    }
}
