/*
 * Show builds a card, puts the toast behaviour inside it and adds it to the persistent stage,
 * where OnEnabled slides it in. Running out of time and being tapped both end in Dismiss, which
 * slides the card out and destroys it. Movement and countdown use unscaled time, so the game's
 * time scale does not hold them up.
 */
using Quadrine.Look;

namespace Quadrine.StandIns;

/// <summary>A notification as the window shows it: a card that slides in from the top edge, and leaves by itself or when tapped.</summary>
sealed class Toast : Behaviour
{
    const float Height = 208;
    const float Margin = 44;
    const float SlideSeconds = 0.35f;
    const float ShownSeconds = 6;

    /// <summary>
    /// Runs from the first update, so the slide in is part of the six seconds.
    /// </summary>
    float secondsLeft = ShownSeconds;
    bool isLeaving;

    public static Toast Show(string title, string text, Action tapped)
    {
        var toast = new Toast();
        var card = new Button("Notification")
        {
            Kit.Panel(),
            Kit.Icon("icons/star", 112).At(Anchor.Left, 96, 0),
            Line(TextStyle.Number with { Size = 46 }, title).Stretched(176, 22, 36, 126),
            Line(TextStyle.Caption, text).Stretched(176, 80, 36, 24),
            toast,
        };
        card.onClick.Add(toast.Dismiss);
        card.onClick.Add(tapped);
        Stage.Persistent.Root.Add(card.Sized(Screen.Width - 2 * Margin, Height).At(Anchor.Top, 0, Height).OnLayer(Layers.Dialog));
        return toast;
    }

    public void Dismiss()
    {
        // OnUpdate calls this again each frame once time is up; without the check the slide out
        // would keep restarting.
        if (isLeaving) return;

        isLeaving = true;
        Node.Interactable = false;
        // A tap within the first 0.35 seconds would otherwise leave two tweens pulling at the same
        // position.
        Node.KillTweens();
        Node.TweenY(Height, SlideSeconds).Eased(Ease.InCubic).Unscaled().OnDone(Node.Destroy);
    }

    /// <summary>
    /// Rests at -208 / 2 - 44 = -148, having started out of sight at 208.
    /// </summary>
    protected override void OnEnabled() => Node.TweenY(-Height / 2 - Margin, SlideSeconds).Eased(Ease.OutCubic).Unscaled();

    protected override void OnUpdate()
    {
        secondsLeft -= Clock.UnscaledDelta;
        if (secondsLeft <= 0) Dismiss();
    }

    static Label Line(TextStyle style, string text)
    {
        var label = Kit.Label(style, text).Aligned(Anchor.Left);
        label.ReadsTags = false;
        return label;
    }
}
