/*
 * Draws a target score in its different guises. The HUD takes Bar directly, while the popup
 * appends a Score to the other mechanics and so reaches Maker and HudItem. FlightPool supplies the
 * points that fly, each a node from FlyingPoints. Score is not listed in Mechanic.All, so code
 * that walks that list does not meet it.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Ironfern.ScoreModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>A target score: a star in the popup, a bar in the HUD, and the points that fly into it.</summary>
sealed class Score : Mechanic
{
    const string Star = "icons/star";
    const float FullWidth = 705;
    const float Inset = 8;

    public override JourneyGoalType Kind => JourneyGoalType.Score;

    public static Node Bar(out ScoreGoalHudCtrl ctrl)
    {
        var points = Kit.Label(TextStyle.On(Palette.Green, 46), "0").Named("Points").Sized(112, 60).At(Anchor.Right, -64, 4);
        var sparks = Celebration.Sparkles().At(Anchor.Right, -64, 0).Scaled(0.3f);
        // Pivot and anchor are both on the left, so a change of width moves just the right edge.
        // The number and sparks are anchored to that edge and travel with it.
        var fill = new Node("Fill") { Kit.Slab(Palette.Green, 34), points, sparks }.Sized(0, 72).Pivoted(Anchor.Left).At(Anchor.Left, Inset, 0);

        var target = Kit.Label(TextStyle.Heading with { Size = 54 }).Named("Target").At(0, -82);
        var reached = Kit.Label(TextStyle.Number with { Size = 54 }).At(0, -82);
        var halo = new Node("Reached") { Kit.Glow(300, Palette.Yellow.Light), Kit.Icon(Star, 104), reached };
        // The halo is a child of the star and carries its own copy of the target text, at the same
        // offset as the plain one, so the two must be moved together.
        var star = new Node("Star") { Kit.Picture(Star).Stretched(), target, halo }.Sized(104).At(Anchor.Right, 84, 22);

        var sounds = new PlaySoundEffectFromEvent();
        ctrl = new ScoreGoalHudCtrl
        {
            scoreText = points,
            goalScoreText = target,
            progressBar = fill,
            widthAtEnd = FullWidth,
            goalReachedCircle = halo,
            goalReachedText = reached,
            goalTargetRect = star,
            scoreLanded = sparks,
            duration = 0.35f,
        };
        ctrl.onScoreHudGoalReached.Add(() => star.TweenScale(1, 0.4f).From(1.4f).Eased(Ease.OutBack));
        ctrl.onScoreHudGoalReached.Add(sounds.PlayGemSheen);

        // The track is 705 + 2 * 8 = 721 wide, which leaves the full fill a margin of 8 at either
        // end. Its height of 88 leaves the 72 high fill the same margin above and below.
        var track = new Node("Track") { Kit.Plate(Palette.Cell, 44), fill, star }.Sized(FullWidth + 2 * Inset, 88).At(-70, 0);
        return new Node("ScoreBar") { ctrl, sounds, Kit.Plate(Palette.Shade, 48), track }.Sized(960, 190);
    }

    public override GoalHudGeneratorCtrl Maker(Template item) =>
        new ScoreHudGeneratorCtrl { goalTypes = [GoalTypes.Score], hudItemTemplate = item };

    public override GoalHudItemViewCtrl HudItem(GoalItem item)
    {
        item.Show(Star);
        return new ScoreHudItemViewCtrl();
    }

    public override IndicatorPoolCtrl FlightPool() => Flights.Pool(IndicatorType.Score, FlyingPoints);

    static Node FlyingPoints()
    {
        var sounds = new PlaySoundEffectFromEvent();
        var ctrl = new ScoreProgressIndicatorCtrl
        {
            arcMoveCtrl = Flights.Arc(0.5f, Ease.InQuad, delay: 0.15f),
            scoreText = Kit.Label(TextStyle.Title with { Size = 80 }),
        };
        var points = new Node("FlyingPoints") { ctrl, ctrl.arcMoveCtrl, sounds, ctrl.scoreText }.Sized(BoardView.TileSize);

        // Runs at each spawn, not once at creation, so a reused node pops in again.
        ctrl.onSpawned.Add(() => ctrl.scoreText.TweenScale(1, 0.25f).From(0).Eased(Ease.OutBack));
        ctrl.onMoveCompleted.Add(sounds.PlayScoreTick);
        // Hidden on landing, after the tick has been asked for.
        ctrl.onMoveCompleted.Add(points.Hide);
        return points;
    }
}
