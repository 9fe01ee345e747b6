using Ironfern.ReviewModule.States;

namespace Ironfern.ReviewModule.Controllers;

/// <summary>Asks for a rating at chosen app starts, once the lobby is ready for it.</summary>
public sealed class TriggerReviewUsOnAppStartCtrl : TriggerReviewUsCtrl
{
    protected override void OnEnabled() => ReviewUsEvents.OnShowReviewUs += OnShowReviewUs;

    protected override void OnDisabled() => ReviewUsEvents.OnShowReviewUs -= OnShowReviewUs;

    void OnShowReviewUs()
    {
        if (!ReviewUsState.WillShowReview) return;

        StartRoutine(ShowAfterDelay());
        ReviewUsState.SawThisPlaySession = true;
    }
}
