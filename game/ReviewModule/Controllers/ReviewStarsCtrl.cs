using Ironfern.ReviewModule.States;

namespace Ironfern.ReviewModule.Controllers;

/// <summary>
/// The row of stars: a tap lights every star up to the one tapped, and the opening animation runs along the row and settles on the
/// configured start. What is lit is always what would be sent.
/// </summary>
public sealed class ReviewStarsCtrl : Behaviour
{
    const int RatingBeforeAnyTap = 3;

    public float starAnimStartDelay = 0.5f;
    public float perStarAnimDelay = 0.15f;
    public required List<StarButtonImageCtrl> starCtrls;

    int _startRating;
    int _rating;
    Routine? _animation;

    public int CurrentRating => _rating;

    public void AnimateStarsToStartRating()
    {
        foreach (var star in starCtrls) star.SetVisibility(false);
        _animation?.Stop();
        _animation = StartRoutine(Animate());
    }

    protected override void OnStarted()
    {
        var config = ReviewUsState.Config;
        _startRating = Math.Clamp(config?.startingStarRating ?? RatingBeforeAnyTap, 0, starCtrls.Count);
        for (var index = 0; index < starCtrls.Count; index++)
        {
            var rating = index + 1;
            starCtrls[index].Init(() => SetRating(rating, notify: true));
        }

        SetRating(RatingBeforeAnyTap, notify: false);
    }

    void SetRating(int rating, bool notify)
    {
        _animation?.Stop();
        _rating = rating;
        for (var index = 0; index < starCtrls.Count; index++) starCtrls[index].SetVisibility(index < rating);
        ReviewUsState.Rating.SetValue(rating, notify);
    }

    IEnumerator<Wait> Animate()
    {
        yield return Wait.Seconds(starAnimStartDelay);
        foreach (var star in starCtrls)
        {
            star.SetVisibility(true);
            star.PlayStarAnimation();
            yield return Wait.Seconds(perStarAnimDelay);
        }

        var last = starCtrls.Count - 1;
        for (var index = last; index >= _startRating - 1; index--)
        {
            yield return Wait.Seconds(perStarAnimDelay);
            starCtrls[Math.Clamp(index + 1, 0, last)].SetVisibility(false);
            if (index >= 0) starCtrls[index].PlayStarAnimation();
        }

        // The stars that stay lit are the rating that a submit without a tap sends.
        var lit = starCtrls.Count(star => star.starImage.Active);
        _rating = lit;
        ReviewUsState.Rating.SetValue(lit, false);
    }
}
