using Ironfern.AudioModule.Controllers;
using Ironfern.BalloonModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Ironfern.PoolModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>Balloons: bunches bob on their cells, and each balloon set free rises until it is tapped or reaches the top, and pops.</summary>
sealed class Balloons : Mechanic
{
    const float BalloonSize = 92;
    const float RisingSize = 144;

    /// <summary>Where the strings of a bunch are tied, from the middle of its cell.</summary>
    static readonly Vector2 Knot = new(0, -52);

    /// <summary>The lean and the string of each balloon of a bunch. The first ones stay longest, and are drawn in front.</summary>
    static readonly (float Lean, float String)[] BunchSlots =
    [
        (0, 30), (30, 16), (-30, 16), (14, 36), (-14, 36), (50, 6), (-50, 6), (0, 14), (38, 30), (-38, 30),
    ];

    /// <summary>The cream string would vanish on the cream tile.</summary>
    static readonly Color StringColour = Palette.Gold.Edge;

    public override JourneyGoalType Kind => JourneyGoalType.Balloons;

    public override GoalHudGeneratorCtrl Maker(Template item) => new BalloonHudGeneratorCtrl { goalTypes = [GoalTypes.Balloon], hudItemTemplate = item };

    public override GoalHudItemViewCtrl HudItem(GoalItem item) => new BalloonHudItemViewCtrl { image = item.Icon, imageMask = item.Flash };

    public override IndicatorPoolCtrl FlightPool() => Flights.Pool(IndicatorType.Balloon, RisingBalloon);

    public override Node Build(BoardView board, LevelGoalCtrl level)
    {
        var spawner = new BalloonGroupSpawnCtrl { balloonLutDataModel = Table() };
        board.Spawner.spawnCtrls = [.. board.Spawner.spawnCtrls, spawner];
        return new Node("Balloons") { spawner, new BalloonPopCtrl() };
    }

    public override Node EndList()
    {
        var rows = GoalRows.Large();
        var list = new BalloonGeneratorCtrl
        {
            balloonsContainer = rows.Root.Add(rows.NewRow()),
            balloonItemTemplate = () => rows.NewItem().ListedBy(new BalloonItemViewCtrl()),
            spawnImmediately = false,
        };
        return rows.Root.With(list, Sequence.OnEnable(Step.Do(list.DrawEndGameBalloons).After(EndScreen.RevealSeconds)));
    }

    /// <summary>Every type of balloon by its cell value, each with the bunch it is drawn as.</summary>
    static BalloonLutDataModel Table()
    {
        var balloons = Resources.LoadAll<BalloonDataModel>("Balloons");
        foreach (var balloon in balloons) balloon.balloonTemplate ??= () => Bunch(balloon);
        return new BalloonLutDataModel
        {
            balloonEntries = [.. balloons.Select(balloon => new BalloonLutDataModel.BalloonEntry { shapeImagesLutIdx = balloon.imageLutIdx, balloon = balloon })],
        };
    }

    static Node Bunch(BalloonDataModel balloon)
    {
        BalloonCtrl[] order = [.. BunchSlots.Select(slot => BunchBalloon(balloon, slot.Lean, slot.String))];
        var bunch = new Node($"Bunch {balloon.guid}") { new BalloonGroupCtrl { balloonReleaseOrder = order } };
        foreach (var held in order.Reverse()) bunch.Add(held.Node);
        return bunch.Sized(BoardView.TileSize);
    }

    /// <summary>A balloon on its string, which turns about the knot.</summary>
    static BalloonCtrl BunchBalloon(BalloonDataModel balloon, float lean, float stringLength)
    {
        var line = Kit.Picture("balloons/string").Tinted(StringColour).Sized(12, stringLength + 10).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0);
        var picture = new Image(balloon.icon) { PreserveAspect = true }.Sized(BalloonSize).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0);
        var stalk = new Node("Balloon") { line, picture }.Sized(BalloonSize, BalloonSize + stringLength).Pivoted(Anchor.Bottom)
            .At(Knot.X, Knot.Y).Rotated(lean);
        var ctrl = new BalloonCtrl { balloonBobTarget = stalk };
        stalk.Add(ctrl);
        return ctrl;
    }

    static Node RisingBalloon()
    {
        var sounds = new PlaySoundEffectFromEvent();
        var picture = new Image().Sized(RisingSize).At(0, 20);
        var line = Kit.Picture("balloons/string").Tinted(StringColour).Sized(18, 90).At(0, -70);
        var hit = new HitTarget("PopBalloon").Sized(RisingSize * 1.5f).With(new BalloonClickEventCtrl());
        var tilt = new Node("Tilt") { line, picture, hit }.Sized(RisingSize);

        var shreds = new Particles(Sprites.Get("balloons/shred-1"), Sprites.Get("balloons/shred-2"), Sprites.Get("balloons/shred-3"))
        {
            Burst = 10,
            Speed = (300, 700),
            Drag = 3,
            Gravity = 900,
            Lifetime = (0.45f, 0.8f),
            StartSize = (26, 46),
            Spin = (-360, 360),
        };
        var burst = Kit.Picture("balloons/pop").Sized(220).Tinted(Palette.Light).Faded(0);
        var ctrl = new BalloonProgressIndicatorCtrl
        {
            balloonRotation = tilt,
            balloonImage = picture,
            balloonClickCtrl = hit.Get<BalloonClickEventCtrl>()!,
            particlesToTint = [shreds],
            maxSpeed = 3,
        };
        // The slowest balloon takes five seconds to reach the top; the pool must not take it back before it pops.
        var root = new Node("RisingBalloon") { ctrl, new PoolItemCtrl { disableAfterTime = 10 }, sounds, tilt, shreds, burst }.Sized(RisingSize);

        ctrl.onSpawned.Add(() => (tilt.Scale, tilt.Alpha) = (Vector2.One, 1));
        ctrl.onSpawned.Add(() => picture.TweenScale(1, 0.35f).From(0.5f).Eased(Ease.OutBack));
        ctrl.onPopped.Add(() => shreds.Play());
        ctrl.onPopped.Add(sounds.PlayBalloonPop);
        ctrl.onPopped.Add(() => tilt.Alpha = 0);
        ctrl.onPopped.Add(() => burst.TweenScale(1.2f, 0.3f).From(0.4f).Eased(Ease.OutCubic));
        ctrl.onPopped.Add(() => burst.TweenAlpha(0, 0.3f).From(1));
        ctrl.onPopped.Add(() => root.After(0.8f, root.Hide));
        return root;
    }
}
