using Ironfern.GoalModule.Controllers;

namespace Ironfern.ButterflyModule.Controllers;

/// <summary>Makes the goal items of butterflies.</summary>
public sealed class ButterflyHudGeneratorCtrl : GoalHudGeneratorCtrl;
