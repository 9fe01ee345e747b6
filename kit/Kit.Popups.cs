namespace Quadrine.Look;

public static partial class Kit
{
    /// <summary>The room for content across a popup.</summary>
    public const float PopupContentWidth = 780;

    const float PopupPadding = 60;
    const float BannerHeight = 136;

    /// <summary>A dimmer and a card that holds the content in a column. It plays its opening whenever it becomes active.</summary>
    public static Popup Popup(params IEnumerable<SceneObject> content)
    {
        var card = new Column("Card") { Spacing = 40, Padding = new Margins(PopupPadding), HitTest = true };
        card.Sized(PopupContentWidth + 2 * PopupPadding, 0).With(Panel().OutsideLayout()).With(content);
        var dimmer = Dimmer();
        return new Popup { dimmer = dimmer, card = card, Layer = Layers.Popup }.With(dimmer, card);
    }

    /// <summary>Wrapped text as wide as a popup's content.</summary>
    public static Label Paragraph(string text = "") => Label(TextStyle.Body with { Color = Palette.Mist }, text).Sized(PopupContentWidth, 0);

    extension(Popup popup)
    {
        /// <summary>Sets a banner with the text of a translation key across the card's top edge.</summary>
        public Popup Titled(string key)
        {
            popup.Titled(out var title);
            title.Text = Translations.Get(key);
            return popup;
        }

        /// <summary>Sets a banner whose text a controller gives.</summary>
        public Popup Titled(out Label title)
        {
            title = Label(TextStyle.On(Palette.Violet, 70)).Named("Title").Stretched(44, 8, 44, 18);
            var banner = new Node("Banner")
            {
                Picture("kit/sprig").At(Anchor.Left, -36, 4).Scaled(0.8f),
                Picture("kit/sprig").At(Anchor.Right, 36, 4).Scaled(-0.8f, 0.8f),
                Slab(Palette.Violet),
                title,
            };
            popup.card.Padding = popup.card.Padding with { Top = PopupPadding + BannerHeight / 2 - 10 };
            popup.card.Add(banner.Sized(560, BannerHeight).At(Anchor.Top).OutsideLayout());
            return popup;
        }

        /// <summary>Sets a round button on the card's corner. What it does is for the scene to bind.</summary>
        public Popup WithCloseButton(out Button close, string name = "Close")
        {
            close = popup.card.Add(IconButton(name, "icons/close", Palette.Red, 100).At(Anchor.TopRight, -16, -12).OutsideLayout());
            return popup;
        }
    }

    static Node Dialog(Dialog dialog)
    {
        var size = ButtonSize.Medium with { Width = dialog.No is null ? 520 : 376 };
        Button Answer(string name, string text, Swatch swatch, bool yes)
        {
            var button = PlainButton(name, text, swatch, size);
            button.Caption.Wraps = true;
            button.onClick.Add(() => dialog.Answer(yes));
            return button;
        }

        var answers = Row(28);
        if (dialog.No is not null) answers.Add(Answer("DialogNo", dialog.No, Palette.Slate, false));
        answers.Add(Answer("DialogYes", dialog.Yes, Palette.Green, true));

        var title = Label(TextStyle.Title with { Size = 72 }, dialog.Title).Sized(PopupContentWidth, 0);
        title.Active = dialog.Title != "";
        var popup = Popup(title, Paragraph(dialog.Message), answers).Named("Dialog");
        dialog.Answered.Add(popup.Close);
        popup.onClosed.Add(popup.Destroy);
        return popup;
    }
}
