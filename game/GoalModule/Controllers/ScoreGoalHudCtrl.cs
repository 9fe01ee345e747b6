/*
 * Draws the player's score as a bar with labels and moves it towards the goal as points land.
 * ShowScoreHud reads the score and the goal that the other methods work from, so it has to run
 * before them. AddPoints raises _currentScore and starts a tween from _displayedScore; OnBarStep
 * draws its steps, and OnBarStopped reports the end and tests the goal.
 * AnimateBarFromZeroToCurrentScore replays that same path from 0.
 */
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.UiModule;

namespace Ironfern.GoalModule.Controllers;

/// <summary>The bar of a score level. It grows as flying points land, not as they are scored.</summary>
public sealed class ScoreGoalHudCtrl : Behaviour
{
    public required Label scoreText;
    public Label? goalScoreText;
    public Node? progressBar;
    public float widthAtStart = 125;
    public float widthAtEnd = 705;
    public Node? goalReachedCircle;
    public Label? goalReachedText;
    public Node? goalTargetRect;
    public required float duration;
    public Particles? scoreLanded;

    public readonly SceneEvent onScoreHudTweenUpdated = new();
    public readonly SceneEvent onScoreHudTweenCompleted = new();
    public readonly SceneEvent onScoreHudGoalReached = new();

    int _scoreGoal;
    int _displayedScore;
    int _currentScore;
    /// <summary>
    /// The last score a step has drawn; at -1, a step of 0 still counts as a rise in OnBarStep.
    /// </summary>
    int _previousDisplayedScore = -1;
    Tween? _progressBarTween;
    Node? _scoreRect;

    public static void SetActive(Node? target, bool isActive) => target?.SetActive(isActive);

    public void ShowScoreHud()
    {
        _scoreRect = scoreText;
        SetActive(goalReachedCircle, false);
        _displayedScore = _currentScore = ScoreState.GetCurrentScore();
        // Read before the bar is drawn, because the width is a share of this goal.
        _scoreGoal = JourneyState.GetCurrentLevelScoreGoal();
        SetProgressBar(_currentScore);
        SetGoalText(_scoreGoal);
        RegisterHudGoalTarget();
    }

    public void AddPoints(int points)
    {
        _currentScore += points;
        UpdateProgressBar(_currentScore);
        scoreLanded?.Play();
    }

    public void AnimateBarFromZeroToCurrentScore()
    {
        (_currentScore, _displayedScore, _previousDisplayedScore) = (0, 0, -1);
        SetProgressBar(0);
        AddPoints(ScoreState.GetCurrentScore());
    }

    public Vector2 GetScoreRectPosition(Node relativeTo) => VectorUtils.GetRelativePosition(_scoreRect, relativeTo);

    public void SetGoalText(int value)
    {
        SetText(goalScoreText, value);
        SetText(goalReachedText, value);
    }

    public void SetScoreText(int value) => SetText(scoreText, value);

    public void ShowGoalReachedVariants() => SetActive(goalReachedCircle, true);

    static void SetText(Label? label, int value) => label?.Text = $"{value}";

    void UpdateProgressBar(int targetValue)
    {
        // The running tween is replaced by one from _displayedScore, so points that land mid-way
        // carry on from where the bar stands.
        _progressBarTween?.Kill();
        _progressBarTween = this.TweenInt(_displayedScore, targetValue, duration, OnBarStep).OnDone(OnBarStopped);
    }

    void OnBarStep(int score)
    {
        _displayedScore = score;
        // A step that does not rise, or that passes _currentScore, is not drawn; _displayedScore
        // keeps it all the same, as the next tween's start.
        if (score <= _previousDisplayedScore || score > _currentScore) return;

        SetProgressBar(Math.Max(0, Math.Min(score, _scoreGoal)));
        _previousDisplayedScore = score;
        onScoreHudTweenUpdated.Invoke();
    }

    void OnBarStopped()
    {
        onScoreHudTweenCompleted.Invoke();
        // Tested as each tween ends, so points that land after the goal is met invoke
        // onScoreHudGoalReached again.
        if (_displayedScore < _scoreGoal) return;

        ShowGoalReachedVariants();
        onScoreHudGoalReached.Invoke();
    }

    void SetProgressBar(int targetValue)
    {
        UpdateProgressBarWidth(GetWidthForScoreValue(targetValue));
        SetScoreText(targetValue);
    }

    /// <summary>
    /// With a goal of 1000 and the default widths, 250 points give 125 + 580 * 0.25 = 270, and 1200
    /// points stay at 705. A goal of 0 or less fills the bar instead of dividing by it.
    /// </summary>
    float GetWidthForScoreValue(float scoreValue) =>
        widthAtStart + (widthAtEnd - widthAtStart) * (_scoreGoal > 0 ? Maths.Clamp01(scoreValue / _scoreGoal) : 1);

    void UpdateProgressBarWidth(float width) => progressBar?.SizeDelta = progressBar.SizeDelta with { X = width };

    void RegisterHudGoalTarget()
    {
        if (goalTargetRect is not null) UiManager.Instance?.AddHudTargetRectTransform(GoalTypes.Score, goalTargetRect);
    }
}
