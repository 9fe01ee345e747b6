namespace Ironfern.TopScoreBannerModule.Controllers;

/// <summary>The record that the player is chasing, in the corner of a classic game: its emblem and its amount.</summary>
public sealed class TopScoreHudCtrl : TweenableTmpTextCtrl
{
    public required Node? topScorePanel;
    public required Image? iconImage;

    /// <summary>The score over the board, which a record that the game itself holds follows as it counts.</summary>
    public TweenableTmpTextCtrl? scoreText;

    bool _following;

    /// <summary>What the corner showed before it began to follow the score: it never counts down.</summary>
    int _floor;

    /// <summary>At once: the record to beat is news, not a count.</summary>
    public void SetHudValues(TopScoreDto topScoreDto)
    {
        _following = false;
        currentValue = targetValue = topScoreDto.score;
        SetTextValue($"{topScoreDto.score}");
        SetIcon(topScoreDto);
    }

    /// <summary>
    /// The record that the game's own score has just set: shown as the score over the board shows it, and never below what the corner
    /// read before, so that the record is never ahead of the score that makes it.
    /// </summary>
    public void FollowScore(TopScoreDto topScoreDto)
    {
        if (scoreText is null)
        {
            SetHudValues(topScoreDto);
            return;
        }

        if (!_following) (_following, _floor) = (true, currentValue);
        targetValue = topScoreDto.score;
        SetIcon(topScoreDto);
        ShowFollowedScore();
    }

    public void Deactivate() => topScorePanel?.Hide();

    protected override void OnEnabled() => scoreText?.onTweenValueUpdated.Add(ShowFollowedScore);

    protected override void OnDisabled() => scoreText?.onTweenValueUpdated.Remove(ShowFollowedScore);

    protected override void OnStarted()
    {
        if (iconImage is null) Log.Warning($"{Node.Name} needs an icon image reference");
    }

    void ShowFollowedScore()
    {
        if (!_following || scoreText is null) return;

        currentValue = Math.Max(_floor, Math.Min(scoreText.currentValue, targetValue));
        SetTextValue($"{currentValue}");
    }

    void SetIcon(TopScoreDto topScoreDto)
    {
        if (iconImage is not null && topScoreDto.icon is { } icon) iconImage.Sprite = icon;
    }
}
