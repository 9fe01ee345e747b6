namespace Ironfern.ReviewModule.Controllers;

/// <summary>Asks for a rating after a classic game that set a record.</summary>
public sealed class TriggerReviewUsOnClassicTopScoreCtrl : TriggerReviewUsCtrl
{
    public TriggerReviewUsOnClassicTopScoreCtrl() => timeDelayBeforeShow = 0;

    public void TriggerReviewUs() => StartRoutine(CheckThenShow());
}
