using Ironfern.AudioModule.Controllers;
using Ironfern.ReviewModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>Five stars to rate the game, over whatever screen asked. It follows the context "review-us".</summary>
public static class ReviewPopup
{
    public const string Context = ReviewCtrl.Context;
    public const string Shown = "show";

    const int StarCount = 5;
    const float StarSize = 132;

    /// <summary>It can open over the scene's settings, and lies above them, so that Escape closes it first.</summary>
    public static Node Build()
    {
        var sounds = new PlaySoundEffectFromEvent();
        List<StarButtonImageCtrl> stars = [.. Enumerable.Range(0, StarCount).Select(index => Star(index, sounds))];
        var row = Kit.Row(14, stars.Select(star => star.starButton));
        var submit = Kit.Button("ReviewSubmit", "Review/Submit", Palette.Green, ButtonSize.Medium);
        var popup = Kit.Popup(Kit.Paragraph(Translations.Get("Review/Question")).Aligned(Anchor.Center), row, submit)
            .Titled("Review/Title")
            .WithCloseButton(out var close, "ReviewClose");
        popup.Layer = Layers.Popup + 10;

        var ctrl = new ReviewCtrl { btnSubmit = submit, btnClose = close };
        var rating = new ReviewStarsCtrl { starCtrls = stars };
        popup.onOpened.Add(ctrl.OnScreenShown);
        popup.onOpened.Add(rating.AnimateStarsToStartRating);
        close.SetsState(Context, Wire.Back);

        return new Node("ReviewPopup")
        {
            Wire.StartClosed(Context),
            ctrl,
            sounds,
            Wire.BackKey(Context, from: Shown),
            Wire.OnState(Context, Shown, popup.Open, popup.Close),
            popup.With(rating).Inactive(),
        }.Stretched();
    }

    /// <summary>Each star chimes as it pops, so that the row rings up the scale and back.</summary>
    static StarButtonImageCtrl Star(int index, PlaySoundEffectFromEvent sounds)
    {
        var lit = Kit.Icon("icons/star", StarSize).Named("Lit");
        var glow = Kit.Glow(StarSize * 1.6f, Palette.Gold.Light.WithAlpha(0.55f));
        var button = Kit.Pressable($"Star{index + 1}", StarSize, StarSize, glow, Kit.Icon("icons/star-empty", StarSize), lit);
        var star = new StarButtonImageCtrl { starImage = lit, glowImage = glow, starButton = button };
        star.starAnimation = () =>
        {
            lit.WobbleScale(Wobble.Punch(new Vector2(0.35f), vibrato: 6), 0.35f);
            sounds.PlayScoreTick();
        };
        button.Add(star);
        return star;
    }
}
