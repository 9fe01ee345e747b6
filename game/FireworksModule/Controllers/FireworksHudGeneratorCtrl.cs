using Ironfern.GoalModule.Controllers;

namespace Ironfern.FireworksModule.Controllers;

/// <summary>Makes the goal item of rockets.</summary>
public sealed class FireworksHudGeneratorCtrl : GoalHudGeneratorCtrl;
