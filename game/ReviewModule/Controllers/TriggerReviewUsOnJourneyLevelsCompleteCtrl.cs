namespace Ironfern.ReviewModule.Controllers;

/// <summary>Asks for a rating after chosen journey levels; the success screen calls it once the level has moved on.</summary>
public sealed class TriggerReviewUsOnJourneyLevelsCompleteCtrl : TriggerReviewUsCtrl
{
    public void TriggerReviewUs() => StartRoutine(CheckThenShow());
}
