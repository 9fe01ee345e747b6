namespace Ironfern.ReviewModule.Controllers;

/// <summary>One star of the rating: its lit picture, its glow and the little pop it plays.</summary>
public sealed class StarButtonImageCtrl : Behaviour
{
    public required Node starImage;
    public Node? glowImage;
    public required Button starButton;
    public Action? starAnimation;

    Action? _onClick;

    public void Init(Action btnClickCallback)
    {
        _onClick = btnClickCallback;
        starButton.onClick.Add(btnClickCallback);
    }

    public void SetVisibility(bool isEnabled)
    {
        starImage.Active = isEnabled;
        glowImage?.Active = isEnabled;
    }

    public void PlayStarAnimation() => starAnimation?.Invoke();

    /// <summary>A star that comes back keeps answering its taps.</summary>
    protected override void OnEnabled()
    {
        if (_onClick is not null) starButton.onClick.Add(_onClick);
    }

    protected override void OnDisabled() => starButton.onClick.Clear();
}
