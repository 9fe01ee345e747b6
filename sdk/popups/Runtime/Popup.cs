namespace Zandrel.Popups;

/// <summary>Something to put to the player at start-up, with its rules for counting starts and for being due.</summary>
public class Popup
{
    /// <summary>The key under which it is registered, counted and configured.</summary>
    public virtual string Name => "";

    /// <summary>Whether this start of the program counts for the popup.</summary>
    public virtual bool IncrementAppStartCount() =>
        PopupsTriggerConfigHelper.GetConfig() is { Order: { } order, PopupTriggers: { } triggers }
        && order.Contains(Name)
        && triggers.ContainsKey(Name);

    public virtual void LogAppStartIncremented(int appStartCount) { }

    /// <summary>Whether a start that does not count sets the count back to 0.</summary>
    public virtual bool ResetAppStartCount() => false;

    public virtual bool ShouldShow(PopupsTriggerConfigHelper.TriggerCondition condition) =>
        PopupsTriggerConfigHelper.CanShowPopup(Name, condition);

    /// <summary>Completes when the player has dealt with it.</summary>
    public virtual Task Show(string source) => Task.CompletedTask;
}
