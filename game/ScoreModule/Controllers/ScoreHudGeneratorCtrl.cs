using Ironfern.GoalModule.Controllers;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>Makes the goal item of a target score.</summary>
public sealed class ScoreHudGeneratorCtrl : GoalHudGeneratorCtrl;
