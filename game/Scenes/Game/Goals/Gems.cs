/*
 * Supplies the gem goal's HUD parts, the gems that fly to it and the list of gems for the end
 * screen. There is no spawner here, because the tiles carry the gems; Build only makes the
 * container that the level controller and the caller share. FlyingGem builds the view for the pool
 * from FlightPool, and its events lead from spawning through flight to landing, when the gem is
 * counted as landed and later hidden.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.GemModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>Gems: the board's tiles show them, and each springs out of its cleared cell and flies to its goal.</summary>
sealed class Gems : Mechanic
{
    const float FlightSeconds = 0.55f;
    const float TrailFadeSeconds = 0.45f;

    public override JourneyGoalType Kind => JourneyGoalType.Gems;

    public override GoalHudGeneratorCtrl Maker(Template item) => new GemHudGeneratorCtrl { goalTypes = [GoalTypes.Gem], hudItemTemplate = item };

    public override GoalHudItemViewCtrl HudItem(GoalItem item) =>
        new GemHudItemViewCtrl { image = item.Icon, imageMask = item.Flash, useIconForImage = true };

    public override IndicatorPoolCtrl FlightPool() => Flights.Pool(IndicatorType.Gem, FlyingGem);

    public override Node Build(BoardView board, LevelGoalCtrl level)
    {
        var (hud, sounds) = (new GemGoalHudCtrl(), new PlaySoundEffectFromEvent());
        hud.onGemHudGoalReached.Add(sounds.PlayGemSheen);
        // The assignment also gives the return value, so the level controller and the caller hold
        // the same node.
        return level.targetGemsContainer = new Node("Gems") { hud, sounds };
    }

    public override Node EndList()
    {
        var rows = GoalRows.Large();
        // The generator asks for a new row itself, with rows.PerRow gems in each, where the
        // butterflies' list is given a single row. It draws only when the sequence below calls it.
        var list = new GemGeneratorCtrl
        {
            gemsRowContainer = rows.Root,
            gemsRowTemplate = rows.NewRow,
            gemsItemTemplate = () => rows.NewItem().ListedBy(new LevelGemListViewItemCtrl()),
            gemsPerRow = rows.PerRow,
            spawnImmediately = false,
        };
        return rows.Root.With(list, Sequence.OnEnable(Step.Do(list.DrawEndGameGems).After(EndScreen.RevealSeconds)));
    }

    static Node FlyingGem()
    {
        var sounds = new PlaySoundEffectFromEvent();
        var ctrl = new GemProgressIndicatorCtrl
        {
            arcMoveCtrl = Flights.Arc(FlightSeconds, Ease.InQuad),
            scaleCtrl = Flights.Scaler(FlightSeconds),
            image = new Image().Sized(BoardView.TileSize),
            glow = Kit.Glow(240, Palette.Light.WithAlpha(0.7f)),
            trailEffect = Flights.Trail(),
        };
        var gem = new Node("FlyingGem") { ctrl, ctrl.arcMoveCtrl, ctrl.scaleCtrl, sounds, ctrl.trailEffect, ctrl.glow, ctrl.image };

        ctrl.onSpawned.Add(() => ctrl.image.TweenScale(1, 0.3f).From(0.4f).Eased(Ease.OutBack));
        ctrl.onSpawned.Add(sounds.PlayGemSpawns);
        ctrl.onMoveStarted.Add(sounds.PlayGemFlysUp);
        // Handlers are added in the order landed, sound, hide. The gem stays for another 0.45
        // seconds, the longest life of a trail sparkle, because hiding it returns it to the pool
        // and would cut the trail short.
        ctrl.onMoveCompleted.Add(ctrl.GemLanded);
        ctrl.onMoveCompleted.Add(sounds.PlayGemLands);
        ctrl.onMoveCompleted.Add(() => gem.After(TrailFadeSeconds, gem.Hide));
        return gem.Sized(BoardView.TileSize);
    }
}
