using Ironfern.GoalModule.Controllers;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>Makes the goal items of flowers.</summary>
public sealed class FlowerHudGeneratorCtrl : GoalHudGeneratorCtrl;
