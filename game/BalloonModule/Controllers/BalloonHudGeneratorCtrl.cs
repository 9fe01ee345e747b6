using Ironfern.GoalModule.Controllers;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>Makes the goal items of balloons.</summary>
public sealed class BalloonHudGeneratorCtrl : GoalHudGeneratorCtrl;
