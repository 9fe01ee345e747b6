using Ironfern.GoalModule.Controllers;

namespace Ironfern.GemModule.Controllers;

/// <summary>Makes the goal items of gems.</summary>
public sealed class GemHudGeneratorCtrl : GoalHudGeneratorCtrl;
