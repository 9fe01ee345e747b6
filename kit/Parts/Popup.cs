namespace Quadrine.Look;

/// <summary>
/// A card that springs up over a dimmed window. While it closes, its buttons do not react, and it is <see cref="Node.Leaving"/>: a
/// second Escape reaches neither the screen that it uncovers nor the key that would open it again.
/// </summary>
public sealed class Popup(string? name = null) : Node(name)
{
    public const float OpenSeconds = 0.32f;
    public const float CloseSeconds = 0.18f;

    const float SmallScale = 0.8f;

    public required Image dimmer;
    public required Column card;

    public readonly SceneEvent onOpened = new();

    /// <summary>When <see cref="Close"/> has played out and the popup is inactive.</summary>
    public readonly SceneEvent onClosed = new();

    Tween? transition;

    public bool IsClosing => Leaving;

    /// <summary>Also calls off a closing, and plays the opening again for a popup that is already there.</summary>
    public void Open()
    {
        if (IsRunning) OnEnabled();
        else Show();
    }

    public void Close()
    {
        if (IsClosing || !Active) return;
        if (!IsRunning)
        {
            FinishClosing();
            return;
        }

        (Leaving, card.Interactable) = (true, false);
        Play(SmallScale, alpha: 0, CloseSeconds, Ease.InQuad, FinishClosing);
    }

    protected override void OnEnabled()
    {
        (Leaving, card.Interactable) = (false, true);
        (card.Scale, card.Alpha, dimmer.Alpha) = (new Vector2(SmallScale), 0, 0);
        Play(scale: 1, alpha: 1, OpenSeconds, Ease.OutBack, onOpened.Invoke);
    }

    protected override void OnDisabled() => transition?.Kill();

    void Play(float scale, float alpha, float seconds, Ease ease, Action done)
    {
        transition?.Kill();
        transition = new TweenSequence(this)
            .Then(card.TweenScale(scale, seconds).Eased(ease))
            .Join(card.TweenAlpha(alpha, CloseSeconds))
            .Join(dimmer.TweenAlpha(alpha, seconds))
            .Unscaled()
            .OnDone(done);
    }

    void FinishClosing()
    {
        Hide();
        onClosed.Invoke();
    }
}
