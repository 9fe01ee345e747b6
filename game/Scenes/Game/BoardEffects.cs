/*
 * Builds the particles, sounds, haptics and screen shake that answer the board's events. Build
 * hangs the cleared blocks, drop puff and line effects on the board's own root, and returns a
 * separate node with the sounds, haptics, shake broadcaster and spawn sparkle, which the caller
 * has to place. Dropped shapes and cleared rows and columns arrive through board.Events, while
 * line effects come from a pool of prebuilt nodes. Trail and DropPuff both start from the emitter
 * that Glints makes.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.Game.VFX;
using Ironfern.HapticsModule.Controllers;
using Ironfern.PoolModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>What is seen, heard and felt as shapes arrive and land, and as lines clear.</summary>
public static class BoardEffects
{
    /// <summary>Every row and column at once.</summary>
    const int MostLines = GameStates.Rows + GameStates.Cols;
    /// <summary>
    /// Used both for how long the trails emit and for how long the controller moves them, so that
    /// particles are laid along the whole path. Change the two together.
    /// </summary>
    const float TrailSeconds = 0.3f;

    /// <summary>Attaches to the board what must shake with it, and answers the rest.</summary>
    public static Node Build(BoardView board)
    {
        var sounds = new PlaySoundEffectFromEvent();
        board.Events.shapeDroppedEvent.Add((_, _, _) => sounds.PlayDrop());
        board.Root.With(new ScreenShakeListenerCtrl(), ClearedBlocks(board), DropPuff(), LineClears());

        return new Node("BoardEffects")
        {
            sounds,
            new TriggerHapticsOnLineClearPreviewCtrl(),
            new ScreenShakeBroadcastCtrl { screenShakeData = new() { duration = 0.35f, strength = 12, vibrato = 26 } },
            SpawnSparkle(),
        };
    }

    static Node ClearedBlocks(BoardView board)
    {
        // One hidden picture for each slot of the board, made up front, so a clear of any size
        // finds enough of them.
        var blocks = Enumerable.Range(0, GameStates.ConstantTotalSlots).Select(_ => Kit.Picture("blocks/blue").Inactive());
        var ctrl = new ClearedBlocksCtrl { blocks = [.. blocks], pictures = ShapeImageLutDataModel.BuiltIn };
        board.Events.rowClearedEventWithCells.Add(ctrl.Pop);
        board.Events.colClearedEventWithCells.Add(ctrl.Pop);
        // Takes the controller's list and not the query above. The query is lazy, so going through
        // it a second time would build new pictures that the controller does not know.
        return new Node("ClearedBlocks") { ctrl, ctrl.blocks };
    }

    static Node LineClears()
    {
        var lines = new Node("LineClears");
        // The minimum and maximum are equal, so the pool is sized for the largest possible clear
        // from the start. Line is passed as a method, which lets the pool build as many copies as
        // it needs.
        var pool = new PoolCtrl { poolItemTemplate = Line, poolContainer = lines, minPooledObjects = MostLines, maxPooledObjects = MostLines };
        return lines.With(pool, new LineClearEffectCtrl
        {
            lineClearContainer = lines,
            lineClearPool = pool,
            colorLut = ColorPaletteLut.BuiltIn,
            trailDuration = TrailSeconds,
            trailEase = Ease.OutQuad,
            trailPreTravelDistance = 20,
            trailExtraTravelDistance = 50,
            glowScaleDuration = 0.2f,
            glowScaleEase = Ease.OutCubic,
            glowFadeDelay = 0.04f,
            glowFadeDuration = 0.22f,
            glowFadeEase = Ease.OutQuad,
        });
    }

    static Node Line()
    {
        // A plain bar: six soft-edged ones would take half of a frame that is drawn without a graphics card.
        var glow = new Image(Color.White, "Glow") { CornerRadius = 28, Blend = Blend.Additive, Alpha = 0.6f };
        // The same trail twice, with opposite headings: 180 degrees for the left one and 0 for the
        // right.
        var (left, right) = (Trail(heading: 180), Trail(heading: 0));
        var trails = new Particles { left, right };
        // Collects the children of the two trails, a comet and chips in each, which makes four
        // emitters. The glints are the trails themselves, so they are left out and keep their
        // white.
        Particles[] tinted = [.. new[] { left, right }.SelectMany(trail => trail.Children.OfType<Particles>())];

        // The pool item is switched off after 1.1 seconds, which must outlast its particles:
        // trails emit for 0.3 seconds and the longest-lived chips last 0.7, so the last are gone
        // after 1.0. Raise it if either of those grows.
        return new Node("Line")
        {
            new PooledLineClearEffectItemData(glow, left, right, trails, tinted),
            new PoolItemCtrl { disableAfterTime = 1.1f },
            glow.Sized(BoardView.GridSize, BoardView.TileSize),
            trails,
        };
    }

    /// <summary>Laid out for a row: white glints, and below them what takes the shape's colour.</summary>
    static Particles Trail(float heading)
    {
        // Shared by the three emitters: 40 units along the line and four fifths of a tile across
        // it, so particles start inside the cleared row.
        var acrossLine = EmitterShape.Box(40, BoardView.TileSize * 0.8f);
        // The shard is listed twice to outnumber the clover two to one. A chip appears at half
        // size, is full size after 15 percent of its life and shrinks to 0.4 by the end.
        var chips = new Particles(Sprites.Get("fx/shard"), Sprites.Get("fx/shard"), Sprites.Get("fx/clover"))
        {
            TrailSpacing = 42,
            Duration = TrailSeconds,
            Shape = acrossLine,
            Lifetime = (0.4f, 0.7f),
            Speed = (160, 620),
            Drag = 3.5f,
            Gravity = 1100,
            StartSize = (34, 66),
            StartRotation = (0, 360),
            Spin = (-420, 420),
            SizeOverLife = Curve.Smooth((0, 0.5f), (0.15f, 1), (1, 0.4f)),
        };
        // Unlike the chips, the streaks are given the trail's heading, so they fly along the line.
        // They are spaced 160 units apart against the chips' 42, as they are far larger.
        var comet = new Particles(Sprites.Get("fx/streak"))
        {
            TrailSpacing = 160,
            Duration = TrailSeconds,
            Shape = acrossLine,
            Heading = heading,
            Speed = (200, 500),
            Lifetime = 0.22f,
            StartSize = (180, 240),
        };
        // Glints returns a new emitter at each call, so these settings do not reach the drop puff.
        var glints = Glints();
        (glints.TrailSpacing, glints.Duration, glints.Shape) = (120, TrailSeconds, acrossLine);
        return glints.With(comet, chips);
    }

    static Node DropPuff()
    {
        var glints = Glints();
        glints.Burst = 6;
        var clovers = new Particles(Sprites.Get("fx/clover"))
        {
            Burst = 22,
            InWorldSpace = true,
            Lifetime = (0.35f, 0.55f),
            Speed = (420, 900),
            Drag = 5,
            StartSize = (26, 46),
            StartRotation = (0, 90),
            Spin = (-240, 240),
            SizeOverLife = Particles.Swell,
        };
        // The zero-sized carrier is what the controller gets to position. Both emitters work in
        // world space, so particles already in the air stay where they are when the carrier moves
        // to the next drop.
        var carrier = new Node("DropPuff") { clovers.With(glints) }.Sized(0);
        return carrier.With(new ShapeDroppedEffectCtrl { rectTransform = carrier, particleEffect = clovers, colorLut = ColorPaletteLut.BuiltIn });
    }

    /// <summary>At the board's scale, like the shapes themselves: the controller shrinks it to the bank's.</summary>
    static Node SpawnSparkle()
    {
        var sparkles = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 14,
            InWorldSpace = true,
            Lifetime = (0.4f, 0.7f),
            Speed = (600, 1200),
            Drag = 4,
            StartSize = (60, 120),
            SizeOverLife = Particles.Swell,
        };
        var carrier = new Node("SpawnSparkle") { sparkles }.Sized(0);
        // This carrier hangs under the returned node and not under the board, so its place does
        // not depend on the board's.
        return carrier.With(new ShapeSpawnedEffectCtrl { rectTransform = carrier, particleEffect = sparkles, colorLut = ColorPaletteLut.BuiltIn });
    }

    /// <summary>
    /// Sets no amount: the caller has to add a burst, as the drop puff does, or a trail spacing, as
    /// the line trails do.
    /// </summary>
    static Particles Glints() => new(Sprites.Get("fx/sparkle"))
    {
        InWorldSpace = true,
        Lifetime = (0.3f, 0.6f),
        Speed = (20, 160),
        StartSize = (50, 104),
        SizeOverLife = Particles.Swell,
    };
}
