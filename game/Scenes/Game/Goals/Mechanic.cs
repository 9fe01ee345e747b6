using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>Everything that one kind of goal puts on the game screen. A kind is one subclass, and one line in <see cref="All"/>.</summary>
abstract class Mechanic
{
    public static IReadOnlyList<Mechanic> All { get; } =
    [
        new Gems(),
        new Flowers(),
        new Balloons(),
        new Fireworks(),
        new Boxes(),
        new Butterflies(),
    ];

    public abstract JourneyGoalType Kind { get; }

    /// <summary>The maker of its goal items, for the HUD, the popup and the end screens alike.</summary>
    public abstract GoalHudGeneratorCtrl Maker(Template item);

    /// <summary>The controller of one goal item. Only its pictures need setting: the item binds the rest.</summary>
    public abstract GoalHudItemViewCtrl HudItem(GoalItem item);

    /// <summary>What flies from the board to the HUD, made with <see cref="Flights.Pool"/>.</summary>
    public virtual IndicatorPoolCtrl? FlightPool() => null;

    /// <summary>Its pieces on the board, its effects and its controllers. It may bind itself to either argument.</summary>
    public virtual Node? Build(BoardView board, LevelGoalCtrl level) => null;

    /// <summary>Its own list for the end of a level that asks for nothing else, made with <see cref="GoalRows"/>.</summary>
    public virtual Node? EndList() => null;
}
