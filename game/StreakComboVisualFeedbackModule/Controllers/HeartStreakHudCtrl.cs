using Ironfern.Game.VFX;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>
/// A heart that beats while a streak runs: faster when one more placement without a clear would end it, at its own pace again once
/// the streak grows, and still at the end of its current beat when the streak is over. Shown outside journey levels with a score goal.
/// </summary>
public class HeartStreakHudCtrl : BaseStreakHudCtrl
{
    public required Image? heartImage;
    public GradientCenterCtrl? heartGradientAnimation;

    /// <summary>Half a beat, in seconds.</summary>
    public float standardBeatDuration = 0.5f;
    public float imminentExpiryBeatDuration = 0.25f;
    public Ease ease = Ease.InOutCubic;
    public float scaleTo = 0.75f;
    public float fadeTo = 0.75f;

    /// <summary>Once a beat, when the heart has shrunk.</summary>
    public readonly SceneEvent onBeat = new();

    Node? _heartRect;
    ValueTween<Vector2>? _scaleTween;
    ValueTween<float>? _fadeTween;
    float _currentDuration;
    int _beatCount;
    bool _streakEnded;

    public float CurrentDuration => _currentDuration;

    public bool IsBeating => _scaleTween is { IsDone: false };

    /// <summary>A journey level that counts points, by its goal list or by its own goal.</summary>
    public static bool IsScoreLevel()
    {
        if (GameStates.GameMode != GameModes.Journey) return false;

        var scoreGoal = GetEnabledLevelGoalsQry.Execute()?.Any(goal => GoalTypes.NamesScore(goal.targetType));
        return scoreGoal == true || JourneyState.GetCurrentLevelGoalType() == JourneyGoalType.Score;
    }

    public override bool IsAvailable() => !IsScoreLevel() && StreakState.ScoreStreakMechanicDataModel.HeartHud.IncludesCurrentGame;

    /// <summary>For scene events: counts a step and beats on every frequency-th one.</summary>
    public void BeatOnSteps(int frequency)
    {
        _beatCount++;
        if (frequency != 0 && _beatCount % frequency == 0) onBeat.Invoke();
    }

    /// <summary>A heart still fading out from the last streak is stopped, so that no beat of it runs on for ever.</summary>
    public override void StartStreak()
    {
        _scaleTween?.Kill();
        _fadeTween?.Kill();
        _streakEnded = false;
        _beatCount = 1;
        _currentDuration = standardBeatDuration;
        Beat(standardBeatDuration);
        heartGradientAnimation?.StartAnimation();
    }

    public override void UpdateStreak()
    {
        if (_currentDuration < standardBeatDuration) ChangeDuration(standardBeatDuration);
    }

    public override void EndStreak()
    {
        _streakEnded = true;
        heartGradientAnimation?.StopAnimation();
    }

    /// <summary>At the end of every half beat.</summary>
    public void OnStepComplete()
    {
        var beat = _beatCount++;
        if (beat % 2 == 1) onBeat.Invoke();
        if (!_streakEnded) return;

        _scaleTween?.Kill();
        _fadeTween?.Kill();
    }

    protected override void OnCreated()
    {
        _heartRect = heartImage;
        if (heartImage is null) Log.Warning($"{Node.Name} is missing a heart image reference");
        _currentDuration = standardBeatDuration;
    }

    protected override void OnEnabled()
    {
        StreakEvents.StreakMissed += OnStreakMissed;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        StreakEvents.StreakMissed -= OnStreakMissed;
        EndStreak();
        base.OnDisabled();
    }

    void OnStreakMissed()
    {
        if (StreakState.NonClearPlacementsUntilStreakReset == 1) ChangeDuration(imminentExpiryBeatDuration);
    }

    /// <summary>The beat goes on at the new pace from the start of a half beat, from the heart's full size.</summary>
    void ChangeDuration(float seconds)
    {
        _currentDuration = seconds;
        if (_scaleTween is null && _fadeTween is null) return;

        _scaleTween?.Kill();
        _fadeTween?.Kill();
        if (!_streakEnded) Beat(seconds);
    }

    void Beat(float seconds)
    {
        if (heartImage is null || _heartRect is null) return;

        _fadeTween = heartImage.TweenOpacity(fadeTo, seconds).From(1).Eased(ease).BackAndForth(Tween.Endless);
        _scaleTween = _heartRect.TweenScale(new Vector2(scaleTo), seconds).From(Vector2.One).Eased(ease).BackAndForth(Tween.Endless)
            .OnPass(OnStepComplete);
    }
}
