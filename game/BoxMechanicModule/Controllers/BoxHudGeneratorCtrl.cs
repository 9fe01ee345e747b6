using Ironfern.GoalModule.Controllers;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>Makes the goal items of boxes.</summary>
public sealed class BoxHudGeneratorCtrl : GoalHudGeneratorCtrl;
