using Ironfern.ScoreModule.States;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>A text that counts to one of the scores whenever that score is announced.</summary>
public abstract class FollowingScoreTextCtrl : TweenableTmpTextCtrl
{
    protected abstract int Score { get; }

    protected abstract ref Action? Announcement { get; }

    protected override void OnEnabled() => Announcement += CountToScore;

    protected override void OnDisabled() => Announcement -= CountToScore;

    protected override void OnStarted() => CountToScore();

    void CountToScore() => TweenValue(Score);
}

/// <summary>The current score, as soon as it changes.</summary>
public sealed class ScoreTextCtrl : FollowingScoreTextCtrl
{
    protected override int Score => ScoreState.GetCurrentScore();

    protected override ref Action? Announcement => ref ScoreEvents.CurrentScoreChanged;
}

/// <summary>The current score, once the flying points have reached it.</summary>
public sealed class ScoreTextComboCtrl : FollowingScoreTextCtrl
{
    protected override int Score => ScoreState.GetCurrentScore();

    protected override ref Action? Announcement => ref ScoreEvents.CurrentScoreChangedHudUpdate;
}
