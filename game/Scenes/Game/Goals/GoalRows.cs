using Ironfern.GoalModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>Goal items of one size in centred rows, which grow with them.</summary>
sealed class GoalRows(float itemSize, int perRow)
{
    /// <summary>As the end screens show them.</summary>
    public static GoalRows Large() => new(itemSize: 128, perRow: 5);

    public Column Root { get; } = Kit.Column(itemSize / 5).Named("GoalRows");

    public int PerRow => perRow;

    public Node NewRow() => new Row("GoalRow") { Spacing = itemSize * 0.5f, Padding = new Margins(0, 0, 0, itemSize * GoalItem.CountShare) };

    public GoalItem NewItem() => new(itemSize);

    /// <summary>Has the rows filled with the level's goals of those kinds. The extras are added to each item.</summary>
    public GoalHudCtrl ShowGoals(IEnumerable<Mechanic> mechanics, Func<SceneObject[]>? extras = null)
    {
        GoalHudGeneratorCtrl[] makers = [.. mechanics.Select(mechanic => Root.Add(mechanic.Maker(() => ItemOf(mechanic))))];
        return Root.Add(new GoalHudCtrl
        {
            goalsRowContainer = Root,
            goalsRowTemplate = NewRow,
            goalHudGeneratorCtrls = makers,
            goalsPerRow = perRow,
            goalsDisplayDelay = 0.1f,
            displayGoalsImmediately = true,
        });

        Node ItemOf(Mechanic mechanic)
        {
            var item = NewItem();
            return item.ShownBy(mechanic.HudItem(item)).With(extras?.Invoke() ?? []);
        }
    }
}
