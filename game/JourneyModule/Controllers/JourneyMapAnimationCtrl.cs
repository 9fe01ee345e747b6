/*
 * Tracks the last level the player has seen on the map, and moves the level list back to its top.
 * A click on a map button starts StepThrough if the player has advanced since the last look; that
 * routine paces the reveal while Follow, running beside it, eases the list upwards frame by frame.
 * The two share the target height and the flag that tells Follow it may end. JourneyCtrl uses the
 * tween instead, after an award reveal.
 */
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Keeps the record of how far the player has seen the journey's map, and scrolls its level list to the top.</summary>
public sealed class JourneyMapAnimationCtrl : Behaviour
{
    public required Node levelListContainer;
    public float timeBeforeFirstProgressReveal = 1;
    public float timeBetweenEachProgressReveal = 0.2f;
    public float mapTrackingScrollSpeed = 4;
    public int pixelToleranceForTrackingCompletion = 4;
    public float duration = 1;
    public Ease ease = Ease.InOutCubic;
    public Button[] journeyMapButtons = [];

    Tween? _scrollTween;
    Routine? _progressRoutine;
    Routine? _followRoutine;
    float _mapViewportY;
    bool _mapScrollComplete;

    public void ScrollViewToLevelIndex(int levelIdx) => ScrollViewToLevelIndex(levelIdx, duration);

    /// <summary>The list holds no views of single levels, so every level is at its top.</summary>
    public void ScrollViewToLevelIndex(int levelIdx, float scrollDuration)
    {
        // Two tweens on one position would pull against each other, so the running one ends first.
        _scrollTween?.Kill();
        _scrollTween = levelListContainer.TweenPosition(Vector2.Zero, scrollDuration).Eased(ease);
    }

    public void AdvanceSelectionToNextLevel()
    {
        if (!JourneyState.JourneyCompleted) JourneyState.LastSeenLevelIndex = JourneyState.CurrentLevelIndex;
    }

    public void HandleJourneyComplete() => Log.Warning("Handling Journey Complete");

    protected override void OnEnabled()
    {
        foreach (var button in journeyMapButtons) button.onClick.Add(OnJourneyMapButtonClicked);
    }

    protected override void OnDisabled()
    {
        foreach (var button in journeyMapButtons) button.onClick.Remove(OnJourneyMapButtonClicked);
        // Follow was started as a routine of its own, so stopping StepThrough alone would leave it
        // moving the list.
        _progressRoutine?.Stop();
        _followRoutine?.Stop();
        _scrollTween?.Kill();
    }

    void OnJourneyMapButtonClicked()
    {
        var leavesForRewards = GameServerState.GameServerConfig.JourneyConfig.GetValue() is { exitJourneyWhenGainingReward: true };
        // The old index is handed to the routine as an argument here, before the next line
        // overwrites it; swapped, there would be no progress left to show.
        if (!leavesForRewards && JourneyState.LastSeenLevelIndex < JourneyState.CurrentLevelIndex) AnimateMapProgress();
        JourneyState.LastSeenLevelIndex = JourneyState.CurrentLevelIndex;
    }

    void AnimateMapProgress() => _progressRoutine = StartRoutine(StepThrough(JourneyState.LastSeenLevelIndex, JourneyState.CurrentLevelIndex));

    IEnumerator<Wait> StepThrough(int firstLevel, int lastLevel)
    {
        yield return Wait.Seconds(timeBeforeFirstProgressReveal);
        _mapViewportY = 0;
        _followRoutine = StartRoutine(Follow());

        // Both ends count: from level 3 to 5 there are three waits, 0.6 seconds at the default
        // pace.
        for (var level = firstLevel; level <= lastLevel; level++) yield return Wait.Seconds(timeBetweenEachProgressReveal);
        _mapScrollComplete = true;
        AdvanceSelectionToNextLevel();
    }

    IEnumerator<Wait> Follow()
    {
        while (true)
        {
            var position = levelListContainer.AnchoredPosition;
            // Covers a share of the remaining gap: at speed 4 and a frame of 0.02 seconds, 8
            // percent. The clamp keeps a long frame from overshooting.
            position.Y += (_mapViewportY - position.Y) * Maths.Clamp01(Clock.Delta * mapTrackingScrollSpeed);
            levelListContainer.AnchoredPosition = position;
            if (_mapScrollComplete && (int)position.Y <= (int)_mapViewportY + pixelToleranceForTrackingCompletion) yield break;

            yield return Wait.Frame;
        }
    }
}
