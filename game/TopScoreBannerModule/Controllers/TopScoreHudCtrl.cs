namespace Ironfern.TopScoreBannerModule.Controllers;

/// <summary>The record that the player is chasing, in the corner of a classic game: its emblem and its amount.</summary>
public sealed class TopScoreHudCtrl : TweenableTmpTextCtrl
{
    public required Node? topScorePanel;
    public required Image? iconImage;

    /// <summary>At once: the record to beat is news, not a count.</summary>
    public void SetHudValues(TopScoreDto topScoreDto)
    {
        currentValue = targetValue = topScoreDto.score;
        SetTextValue($"{topScoreDto.score}");
        if (iconImage is not null && topScoreDto.icon is { } icon) iconImage.Sprite = icon;
    }

    public void Deactivate() => topScorePanel?.Hide();

    protected override void OnStarted()
    {
        if (iconImage is null) Log.Warning($"{Node.Name} needs an icon image reference");
    }
}
