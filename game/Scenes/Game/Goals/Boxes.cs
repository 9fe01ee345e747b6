/*
 * Supplies the box goal's HUD parts and everything that boxes need on the board. Build hands the
 * grid a spawner that makes each box through BoxView, and sets a damage controller beside it whose
 * three templates call Break with growing numbers of pieces. Break in turn calls Piece for each
 * splinter or bracket and gives the finished pieces to the effect's controller. The templates are
 * functions, so views and breaks are made when a controller asks for one, not while the board is
 * being built.
 */
using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>Boxes: wooden covers over blocks, which lose a layer to every line that clears through them and burst into splinters.</summary>
sealed class Boxes : Mechanic
{
    const string Icon = "boxes/box-1";
    const float PieceSize = 56;

    /// <summary>So that the pieces of a break fly about two cells high before they fall.</summary>
    const float UnitsPerMetre = 2.5f;

    /// <summary>Where the pieces of a break start, from the middle of the box, and which picture each is.</summary>
    static readonly (float X, float Y, string Sprite)[] Splinters =
    [
        (-34, 30, "boxes/splinter-1"), (30, 34, "boxes/splinter-2"), (-28, -26, "boxes/splinter-3"), (34, -30, "boxes/splinter-1"),
        (0, 40, "boxes/splinter-3"), (0, -36, "boxes/splinter-2"),
    ];

    /// <summary>
    /// Taken from the front, so a break with two brackets throws the upper pair, at (-44, 44) and
    /// (44, 44), and one with four adds the lower pair.
    /// </summary>
    static readonly (float X, float Y)[] Brackets = [(-44, 44), (44, 44), (-44, -44), (44, -44)];

    static readonly Color Dust = Color.Hex(0xE0A96C);

    public override JourneyGoalType Kind => JourneyGoalType.Boxes;

    public override GoalHudGeneratorCtrl Maker(Template item) => new BoxHudGeneratorCtrl { goalTypes = [GoalTypes.Box], hudItemTemplate = item };

    public override GoalHudItemViewCtrl HudItem(GoalItem item)
    {
        item.Show(Icon);
        return new BoxHudItemViewCtrl();
    }

    public override Node Build(BoardView board, LevelGoalCtrl level)
    {
        var breaks = new Node("BoxBreaks").OnLayer(Layers.Effects);
        var spawner = new BoxSpawnCtrl
        {
            parentContainer = board.Pieces,
            boxLutDataModel = Resources.Load<BoxLutDataModel>("Data/BoxLut")!,
            boxTemplate = BoxView,
        };
        // Boxes reach the board through this field of the grid, not through the spawner list that
        // butterflies, fireworks and flowers join.
        board.Grid.boxSpawnCtrl = spawner;
        var damage = new BoxDamageStateCtrl
        {
            effectTemplate1 = () => Break(splinters: 4, brackets: 0),
            effectTemplate2 = () => Break(splinters: 5, brackets: 2),
            effectTemplate3 = () => Break(splinters: 6, brackets: 4),
            boxEffectContainer = breaks,
        };
        return new Node("Boxes") { spawner, damage, breaks };
    }

    /// <summary>A box that has lost layers shows the cracks of each break over the picture of those that are left.</summary>
    static Node BoxView()
    {
        var picture = new Image().Sized(BoardView.TileSize);
        Image[] cracks = [.. Enumerable.Range(1, 2).Select(n => Kit.Picture($"boxes/crack-{n}").Sized(BoardView.TileSize).Inactive())];
        var ctrl = new BoxViewCtrl { image = picture };
        // The closure below keeps this count, so each box has its own.
        var breaks = 0;
        ctrl.onLayerBroken.Add(() =>
        {
            // The index stops at the last picture: the first break shows crack 1, the second crack
            // 2, and any later one plays crack 2 again.
            var crack = cracks[Math.Min(breaks++, cracks.Length - 1)];
            crack.Show();
            crack.TweenScale(1, 0.25f).From(1.3f).Eased(Ease.OutBack);
        });
        return new Node("Box") { ctrl, picture, cracks }.Sized(BoardView.TileSize);
    }

    static Node Break(int splinters, int brackets)
    {
        var pieces = new Node("Pieces").Sized(BoardView.TileSize);
        // Filling the array runs both queries at once, so each piece is already a child of the
        // container when the controller below receives the list. Take counts from the front: 5
        // splinters and 2 brackets make 7 pieces.
        BoxDamageEffectPieceCtrl[] thrown =
        [
            .. Splinters.Take(splinters).Select(it => Piece(pieces, it.X, it.Y, it.Sprite)),
            .. Brackets.Take(brackets).Select(it => Piece(pieces, it.X, it.Y, "boxes/bracket")),
        ];
        var dust = new Particles(Sprites.Get("fx/smoke"))
        {
            Burst = 6,
            Speed = (60, 180),
            Drag = 3,
            Lifetime = (0.4f, 0.7f),
            StartSize = (60, 110),
            StartColor = Dust.WithAlpha(0.7f),
            SizeOverLife = Particles.Swell,
        };
        var root = new Node("BoxBreak") { dust, pieces }.Sized(BoardView.TileSize);
        // Added after the root exists, because the controller takes the root itself as both its
        // transform and its canvas group.
        root.Add(new BoxDamageEffectCtrl { rectTransform = root, canvasGroup = root, damagePieceContainer = pieces, particles = dust, damagePieces = thrown });
        return root;
    }

    static BoxDamageEffectPieceCtrl Piece(Node container, float x, float y, string sprite)
    {
        var body = new PhysicsBody { unitsPerMetre = UnitsPerMetre };
        var picture = Kit.Picture(sprite).Sized(PieceSize);
        // Only the starting angle is random, from 0 to 359 degrees; the place comes from the
        // tables above.
        var piece = new Node("Piece") { body, picture }.Sized(PieceSize).At(x, y).Rotated(Rng.Cosmetic.Next(360));
        var ctrl = new BoxDamageEffectPieceCtrl { rectTransform = piece, image = picture, rb = body };
        container.Add(piece.With(ctrl));
        return ctrl;
    }
}
