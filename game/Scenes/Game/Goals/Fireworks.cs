/*
 * Supplies the firework goal's HUD parts, the crates on the board and the rockets that fly from
 * them. Build adds a spawner that makes crates, while FlightPool offers a pool of rockets that
 * Flights gathers with those of the other mechanics. Both views are driven by their controllers'
 * events: a crate jolts when it releases a rocket, and a rocket goes through spawned, move started
 * and move completed. Rockets are used again, so the spawn handlers put back what the last flight
 * changed.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.FireworksModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Ironfern.PoolModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>Fireworks: crates on the board launch a rocket for each count, and the rocket bursts in the sky above its cell.</summary>
sealed class Fireworks : Mechanic
{
    const string Icon = "fireworks/icon";
    const float ClimbSeconds = 0.8f;
    /// <summary>
    /// As long as the longest life of a spark in Rocket, 0.9 seconds. A shorter time would hide the
    /// rocket while sparks are still in the air.
    /// </summary>
    const float BurstSeconds = 0.9f;

    static readonly Color[] BurstColours = [Palette.Yellow.Light, Palette.Red.Light, Palette.Blue.Light, Palette.Green.Light, Palette.Violet.Light];

    public override JourneyGoalType Kind => JourneyGoalType.Fireworks;

    public override GoalHudGeneratorCtrl Maker(Template item) => new FireworksHudGeneratorCtrl { goalTypes = [GoalTypes.Fireworks], hudItemTemplate = item };

    public override GoalHudItemViewCtrl HudItem(GoalItem item)
    {
        item.Show(Icon);
        return new FireworksHudItemViewCtrl();
    }

    public override IndicatorPoolCtrl FlightPool() => Flights.Pool(IndicatorType.Firework, Rocket);

    public override Node Build(BoardView board, LevelGoalCtrl level)
    {
        var spawner = new FireworksSpawnCtrl { fireworksCrateTemplate = Crate };
        // Extends the list instead of replacing it, so the spawners already there stay.
        board.Spawner.spawnCtrls = [.. board.Spawner.spawnCtrls, spawner];
        return new Node("Fireworks") { spawner };
    }

    /// <summary>The crate jolts as a rocket leaves it, with a puff of sparks from its top.</summary>
    static Node Crate()
    {
        var ctrl = new FireworksCrateCtrl();
        // Pivot and place are both at the bottom, so the crate stands on the floor of its cell
        // while its scale wobbles.
        var picture = Kit.Picture("fireworks/crate").Sized(BoardView.TileSize).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0);
        var puff = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 8,
            Speed = (120, 320),
            Drag = 5,
            Lifetime = (0.25f, 0.45f),
            StartSize = (24, 48),
            StartColor = Palette.Yellow.Light,
            SizeOverLife = Particles.Swell,
        }.At(0, 36);
        var crate = new Node("Crate") { ctrl, picture, puff }.Sized(BoardView.TileSize);

        // The punch widens the crate by 0.12 while it shortens it by 0.18, which reads as a squash
        // under the rocket's recoil.
        ctrl.onFireworkReleased.Add(() => picture.WobbleScale(Wobble.Punch(new Vector2(0.12f, -0.18f), vibrato: 12), 0.4f));
        ctrl.onFireworkReleased.Add(() => puff.Play());
        return crate;
    }

    static Node Rocket()
    {
        var sounds = new PlaySoundEffectFromEvent();
        // Without the asset, the rocket flies with the default values of the data class.
        var movement = Resources.Load<FireworksMovementData>("Data/FireworksMovement") ?? new FireworksMovementData();
        var flame = Kit.Picture("fireworks/flame").Sized(40, 60).Pivoted(Anchor.Top).At(0, -34);
        var body = Kit.Picture("fireworks/rocket").Sized(BoardView.TileSize);
        var trail = Flights.Trail();
        // Flights.Trail makes new particles on each call, so this colour touches no other flight.
        trail.StartColor = Palette.Orange.Light;
        trail.At(0, -50);

        var sparks = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 36,
            Speed = (260, 620),
            Drag = 2.5f,
            Gravity = 260,
            Lifetime = (0.5f, 0.9f),
            StartSize = (26, 56),
            SizeOverLife = Particles.Swell,
        };
        var burst = Kit.Picture("fireworks/burst").Sized(360).Faded(0);
        // Setting a part on the controller does not place it in the tree, so the arc mover, trail
        // and glow are listed again in the node below.
        var ctrl = new FireworksProgressIndicatorCtrl
        {
            image = body,
            trailEffect = trail,
            arcMoveCtrl = Flights.Arc(ClimbSeconds, Ease.OutSine, width: 140),
            movementData = movement,
            dropEase = Ease.OutQuad,
            glowImage = Kit.Glow(200, Palette.Orange.Light.WithAlpha(0.8f)),
            glowDuration = 0.3f,
        };
        // A rocket that the pool took back before it burst would never count.
        var rocket = new Node("Rocket") { ctrl, new PoolItemCtrl { disableAfterTime = 6 }, ctrl.arcMoveCtrl!, sounds, trail, ctrl.glowImage, flame, body, sparks, burst }.Sized(BoardView.TileSize);

        // Comes before the tween below, so that the body starts from its full scale and the flame
        // is out until the climb begins.
        ctrl.onSpawned.Add(() => (flame.Active, body.Scale) = (false, Vector2.One));
        ctrl.onSpawned.Add(() => body.TweenScale(1, 0.25f).From(0.3f).Eased(Ease.OutBack));
        ctrl.onMoveStarted.Add(flame.Show);
        ctrl.onMoveStarted.Add(sounds.PlayFireworksFlyListRandom);
        ctrl.onMoveCompleted.Add(flame.Hide);
        ctrl.onMoveCompleted.Add(() =>
        {
            // Drawn once and given to both sparks and burst so that they match, and set before the
            // sparks play.
            var colour = BurstColours[Rng.Cosmetic.Next(BurstColours.Length)];
            (sparks.StartColor, burst.Color) = (colour, colour);
            sparks.Play();
            burst.TweenScale(1, 0.5f).From(0.2f).Eased(Ease.OutCubic);
            // Ends at zero alpha, so the burst is unseen again when the pool next hands out this
            // rocket.
            burst.TweenAlpha(0, 0.6f).From(1).Eased(Ease.InQuad);
        });
        ctrl.onMoveCompleted.Add(sounds.PlayFireworksExplodeListRandom);
        // Hiding the rocket is what returns it to its pool. With a climb of 0.8 seconds and 0.9
        // for the burst, this comes well before the six seconds after which the pool takes it
        // back.
        ctrl.onMoveCompleted.Add(() => rocket.After(BurstSeconds, rocket.Hide));
        return rocket;
    }
}
