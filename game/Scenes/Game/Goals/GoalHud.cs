using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.ScoreModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>A level's number and goals over the board, the judge of its win, and the views of all its mechanics.</summary>
static class GoalHud
{
    const float GoalsY = -258;

    public static Node Build(BoardView board)
    {
        var title = LevelNumber(TextStyle.Heading, new CurrentLevelNumberTxtCtrl()).Named("LevelNumber").At(Anchor.Top, 0, -96);
        var bar = Score.Bar(out var barCtrl).At(Anchor.Top, 0, GoalsY);

        var rows = new GoalRows(itemSize: 100, perRow: 6);
        var tray = new Row("GoalTray") { Padding = new Margins(56, 18, 56, 12) }
            .With(Kit.Plate(Palette.Shade, 48).OutsideLayout(), rows.Root).At(Anchor.Top, 0, GoalsY);

        // The counts appear as the popup's goals land on them.
        var goals = rows.ShowGoals(Mechanic.All);
        (goals.scoreHudCtrl, goals.startingInfoOpacity) = (barCtrl, 0);

        var hint = ClassicHint();
        var panel = new Node("Targets") { tray, bar, hint };
        var level = new LevelGoalCtrl { triggerEvents = true, targetsCanvasObj = panel, targetScoreContainer = bar, targetClassicContainer = hint };
        level.onHandleScoreGoal.Add(() => tray.Visible = false);
        level.onHandleClassicGoal.Add(tray.Hide);

        return new Node("Goals")
        {
            level,
            new HideObjectInModes { objectToHide = title, hideInModes = ~GameModes.Journey },
            new Node("GoalHud") { title, panel }.OnLayer(Layers.Hud),
            Mechanic.All.Select(mechanic => mechanic.Build(board, level)).OfType<Node>(),
            Flights.Build(barCtrl),
            GoalPopup.Build(),
        };
    }

    /// <summary>A label that the controller fills with "Level 7".</summary>
    public static Label LevelNumber(TextStyle style, CurrentLevelNumberTxtCtrl ctrl)
    {
        ctrl.prepend = Translations.Get("Goals/LevelPrefix");
        return Kit.Label(style).With(ctrl);
    }

    /// <summary>Says once what a classic game is for, and fades.</summary>
    static Node ClassicHint()
    {
        var hint = Kit.Pill(Kit.Icon("icons/crown", 76), Kit.Text("Goals/Classic", TextStyle.Body)).At(0, BoardView.CentreY);
        return hint.With(Sequence.OnEnable(Step.PopIn(hint).After(0.4f), Step.FadeOut(hint, 0.4f).After(2).OnDone(hint.Hide))).Inactive();
    }
}
