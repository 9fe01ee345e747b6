using Ironfern.IndicatorModule.Constants;
using Ironfern.PoolModule.Controllers;

namespace Ironfern.IndicatorModule;

/// <summary>A pool of the views that fly for some kinds of indicator. Their positions are in the space of its container.</summary>
public sealed class IndicatorPoolCtrl : PoolCtrl
{
    public required IndicatorType indicatorTypes;

    public bool MatchesIndicatorType(IndicatorType type) => (type & ~indicatorTypes) == 0;
}
