namespace Quadrine.StandIns;

/// <summary>What the stand-ins show in place of an advert: a line of advice with a picture.</summary>
sealed record Tip(string Name, string Sprite)
{
    const string TurnKey = "standin-advert-tip";

    static readonly Tip[] All =
    [
        new("Room", "blocks/green"),
        new("Streak", "streak/heart"),
        new("Plan", "butterflies/orange"),
        new("Lines", "fireworks/icon"),
        new("Corners", "flowers/blossom-icon"),
        new("Board", "icons/crown"),
        new("Gaps", "gems/sapphire"),
        new("Chests", "icons/collection"),
    ];

    /// <summary>Puts the next tip in turn on display. The turn is stored, so that a new run does not begin with the same one.</summary>
    public static void ShowNext(Image picture, Label heading, Label advice)
    {
        var turn = Math.Abs(Prefs.GetInt(TurnKey) % All.Length);
        Prefs.SetInt(TurnKey, turn + 1);

        var tip = All[turn];
        picture.Sprite = Sprites.Get(tip.Sprite);
        heading.Text = Translations.Get($"Tips/{tip.Name}Title");
        advice.Text = Translations.Get($"Tips/{tip.Name}");
    }
}
