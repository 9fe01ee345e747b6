using Ironfern.GoalModule.Controllers;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>Makes the goal item of box layers.</summary>
public sealed class BoxHudGeneratorCtrl : GoalHudGeneratorCtrl;
