/*
 * Builds a goal item from its template in the row it is given, keeps it in hudItemViewCtrls, and
 * later reveals items from that list, either all of them or those with a given goal text.
 * GoalHudCtrl chooses the generator through MatchesGoalType, waits for GenerateGoalHud and
 * afterwards runs the display enumerators.
 */
namespace Ironfern.GoalModule.Controllers;

/// <summary>Makes and reveals the goal items of one mechanic.</summary>
public class GoalHudGeneratorCtrl : Behaviour
{
    /// <summary>The words that its goals' texts begin with.</summary>
    public required string[] goalTypes;

    public required Template hudItemTemplate;

    protected readonly List<GoalHudItemViewCtrl> hudItemViewCtrls = [];

    /// <summary>
    /// Compares beginnings and ignores case: the word "gem" accepts "GEM_red". A null text matches
    /// nothing.
    /// </summary>
    public bool MatchesGoalType(string? goalType) => goalTypes.Any(word => goalType?.StartsWith(word, StringComparison.OrdinalIgnoreCase) == true);

    public Routine GenerateGoalHud(JourneyGoalTargetDataModel goal, Node row, bool addToHudTarget, float startingInfoOpacity) =>
        StartRoutine(GenerateGoalHud_IE(goal, row, addToHudTarget, startingInfoOpacity));

    /// <summary>
    /// Here the whole text must be equal, apart from case, so one type of a mechanic can be
    /// revealed without its siblings.
    /// </summary>
    public IEnumerator<Wait> DisplayHudItem(string? guid, float delay, bool showGameOverInfo) => Display(
        hudItemViewCtrls.FindAll(item => string.Equals(item.GoalGuid, guid, StringComparison.OrdinalIgnoreCase)), delay, showGameOverInfo);

    /// <summary>
    /// Works on a copy, because an item added during the delays would otherwise break the
    /// enumeration.
    /// </summary>
    public IEnumerator<Wait> DisplayAllHudItems(float delay, bool showGameOverInfo) => Display([.. hudItemViewCtrls], delay, showGameOverInfo);

    protected virtual IEnumerator<Wait> GenerateGoalHud_IE(
        JourneyGoalTargetDataModel goal, Node row, bool addToHudTarget, float startingInfoOpacity)
    {
        var node = hudItemTemplate.Instantiate(row);
        node.Name += "_" + goal.targetType;
        // A template without a goal item on its root leaves nothing behind: the node is destroyed
        // and not listed.
        if (node.Get<GoalHudItemViewCtrl>() is not { } item)
        {
            node.Destroy();
            yield break;
        }

        item.SetData(goal, addToHudTarget, startingInfoOpacity);
        hudItemViewCtrls.Add(item);
    }

    static IEnumerator<Wait> Display(List<GoalHudItemViewCtrl> items, float delay, bool showGameOverInfo)
    {
        foreach (var item in items)
        {
            // The delay precedes the first item too: at 0.2 seconds, three items appear after 0.2,
            // 0.4 and 0.6.
            yield return Wait.Seconds(delay);
            item.Display(showGameOverInfo);
        }
    }
}
