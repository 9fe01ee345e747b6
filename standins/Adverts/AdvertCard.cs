/*
 * Shows a tip in a full-screen popup and lets the caller await its end. The countdown, the close
 * button and Escape all lead to popup.Close; the popup's onClosed then runs Finish, which
 * completes the task that Play awaits. Whether the card was watched to its end is read from
 * secondsLeft at that moment.
 */
using Quadrine.Look;

namespace Quadrine.StandIns;

/// <summary>The stand-ins' full-screen advert: a tip, and a short countdown at whose end it closes by itself.</summary>
public sealed class AdvertCard : Behaviour
{
    public const float Seconds = 3;

    readonly Image picture = Kit.Icon("icons/star", 256).With(new Pulse { swell = 0.06f, seconds = 1.5f });
    readonly Label heading = Kit.Label(TextStyle.Title with { Size = 80 });
    readonly Label advice = Kit.Label(TextStyle.Body with { Size = 54 }).Sized(Kit.PopupContentWidth, 150);
    readonly Image ring = Kit.Ring(150);
    readonly Label count = Kit.Label(TextStyle.Heading);
    readonly TaskCompletionSource<bool> closed = new();
    readonly Popup popup;
    float secondsLeft = Seconds;

    AdvertCard(bool rewards, Action clicked)
    {
        var rays = Kit.Icon("fx/rays", 440).Tinted(Palette.Light.WithAlpha(0.3f)).With(new Spin { degreesPerSecond = 14 });
        var art = Kit.Pressable("AdvertTip", 420, 400, rays, Kit.Glow(420, Palette.Yellow.Body.WithAlpha(0.3f)), picture);
        var promise = Kit.Text(rewards ? "Tips/StayForReward" : "Tips/BackSoon", TextStyle.Body with { Color = Palette.Mist });

        popup = Kit.Popup(art, heading, advice, Kit.Divider(Kit.PopupContentWidth), Kit.Row(32, ring.With(count), promise))
            .Titled("Tips/Title")
            .WithCloseButton(out var close, "CloseAdvert")
            .Named("Advert")
            .OnLayer(Layers.Advert)
            .With(this);
        popup.dimmer.Add(Kit.Backdrop().OnLayer(Layers.Advert));

        art.onClick.Add(clicked);
        art.onClick.Add(TurnTip);
        close.onClick.Add(popup.Close);
        popup.onClosed.Add(Finish);
    }

    /// <summary>Completes when the card has gone: with true when it offered a reward and was watched to its end.</summary>
    public static async Task<bool> Play(bool rewards, Action clicked)
    {
        var card = new AdvertCard(rewards, clicked);
        Stage.Persistent.Root.Add(card.popup);
        return await card.closed.Task && rewards;
    }

    protected override void OnEnabled()
    {
        // Paired with OnDisabled, without which the event would keep hold of the card and go on
        // passing it keys.
        Input.KeyGrab += OnKey;
        TurnTip();
        ShowTimeLeft();
    }

    protected override void OnDisabled() => Input.KeyGrab -= OnKey;

    protected override void OnUpdate()
    {
        // The countdown stops once the popup starts to close. A card closed with 0.1 seconds left
        // thus stays at 0.1 and does not count as watched.
        if (popup.IsClosing || App.IsPaused) return;

        secondsLeft -= Clock.UnscaledDelta;
        ShowTimeLeft();
        if (secondsLeft <= 0) popup.Close();
    }

    void OnKey(Key key)
    {
        if (key == Key.Escape) popup.Close();
    }

    void TurnTip() => Tip.ShowNext(picture, heading, advice);

    void ShowTimeLeft()
    {
        // With 1.5 of 3 seconds left the ring is half full and the label reads 2. The lower bounds
        // keep the ring from going negative and the label from showing 0 at the end.
        ring.FillAmount = Math.Max(0, secondsLeft / Seconds);
        count.Text = Math.Max(1, (int)MathF.Ceiling(secondsLeft)).ToString();
    }

    void Finish()
    {
        popup.Destroy();
        // SetResult throws when called a second time, so the popup must report its closing only
        // once.
        closed.SetResult(secondsLeft <= 0);
    }
}
