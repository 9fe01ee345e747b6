using Ironfern.Game.Controllers;
using Ironfern.ScoreModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The score over the board and the record being chased in the corner. A journey shows its goals there instead.</summary>
static class ScoreHud
{
    public static Node Build()
    {
        var score = Kit.Label(TextStyle.Huge, "0").Named("Score").At(Anchor.Top, 0, -258);
        // The score counts on only as the flying points reach it, and a record that it sets in the corner counts with it.
        var counting = score.Add(new ScoreTextComboCtrl());
        var best = TopScorePopups.Hud(out var chased).Pivoted(Anchor.Left).At(Anchor.TopLeft, 44, -96);
        chased.scoreText = counting;

        // A tutorial always starts from nothing.
        var fromZero = new Node("TutorialStartsFromZero") { new SetScoreOnStartCtrl { scoreValue = 0 } };

        return new Node("ScoreHud")
        {
            new HideObjectInModes { objectToHide = fromZero, hideInModes = ~GameModes.Tutorial },
            fromZero,
            new HideObjectInModes { objectToHide = score, hideInModes = GameModes.Journey },
            new UIManagerHudTargetCtrl { id = ComboPointsCtrl.ScoreHudTarget, target = score },
            new HideObjectInModes { objectToHide = best, hideInModes = GameModes.Journey | GameModes.Tutorial },
            score,
            best,
            TopScorePopups.Build(chased),
        }.OnLayer(Layers.Hud);
    }

    /// <summary>The crown and the best score ever.</summary>
    public static Row Best() => Kit.Pill(Kit.Icon("icons/crown", 76), Kit.Label(TextStyle.Number, "0").With(new BestEverScoreTextCtrl()));
}
