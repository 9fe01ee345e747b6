using Ironfern.Game.Controllers;
using Ironfern.Game.VFX;
using Ironfern.UiModule;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The board on its panel, and the handles by which the other parts of the screen reach it.</summary>
public sealed class BoardView
{
    public const float TileSize = DraggableShapeCtrl.BlockHeight;
    public const float GridSize = TileSize * GameStates.Cols;
    public const float PanelSize = GridSize + 2 * 16;

    /// <summary>From the middle of the screen. The HUD has the 384 units above the panel.</summary>
    public const float CentreY = 48;

    const float GlowOverhang = 32;

    public BoardView()
    {
        Grid.tileTemplate = () => Tile(0, 0);
        var tiles = new Node("Tiles") { Grid };
        for (var row = 0; row < GameStates.Rows; row++)
            for (var col = 0; col < GameStates.Cols; col++)
                tiles.Add(Tile(row, col));

        var panel = Kit.Panel();
        var settle = new DropSettleCtrl { gridCtrl = Grid };
        var glow = new LinePreviewGlowCtrl { gridCtrl = Grid, rowFrames = LineFrames(turn: 0), colFrames = LineFrames(turn: 90) };
        Spawner = new SpecialMechanicsSpawnerCtrl { parentContainer = Pieces };

        Root = new Node("Board")
        {
            new UiManager { GridCtrl = Grid, GridBackgroundRectTransform = panel },
            Events,
            Spawner,
            settle,
            panel,
            tiles.Sized(GridSize),
            Pieces,
            new Node("LinePreview") { glow, glow.rowFrames, glow.colFrames },
        }.Sized(PanelSize).At(0, CentreY);

        Events.shapeDroppedEvent.Add((cells, _, _) => settle.Settle(cells));
        Events.cellsClearedEvent.Add(glow.HideAll);
    }

    /// <summary>The panel with all that is on it. A child shares its centre with the grid, so a tile's anchored position fits it.</summary>
    public Node Root { get; }

    public GridCtrl Grid { get; } = new() { tile2XTemplate = MultiplierMark, _startOffset = new Vector2(-4, 3) };

    public GridEventsCtrl Events { get; } = new();

    /// <summary>Just above the tiles and as large as the grid: for boxes, balloons, butterflies, flowers and crates.</summary>
    public Node Pieces { get; } = new Node("Pieces").Sized(GridSize);

    public SpecialMechanicsSpawnerCtrl Spawner { get; }

    public static Node MultiplierMark() => Kit.Picture("blocks/x2");

    Node Tile(int row, int col)
    {
        var picture = Kit.Picture("blocks/empty");
        var tile = new GridTileUiCtrl
        {
            RowIdx = row,
            ColIdx = col,
            _gridCtrl = Grid,
            img = picture,
            _shapeImageLutDataModel = ShapeImageLutDataModel.BuiltIn,
            balloonBlock = Sprites.Get("blocks/base"),
        };
        var node = new Node($"Tile {row} {col}") { tile, picture }.Sized(TileSize);
        tile.SetPositionFromIdx(Grid._startOffset);
        return node;
    }

    /// <summary>Rows from the top; turned a quarter, columns from the left.</summary>
    static Node[] LineFrames(float turn) =>
    [
        .. Enumerable.Range(0, GameStates.Rows).Select(index =>
        {
            var place = Maths.Direction(turn + 90) * ((GridSize - TileSize) / 2 - index * TileSize);
            return LineFrame().At(place.X, place.Y).Rotated(turn).Inactive();
        }),
    ];

    static Node LineFrame() => new Node("Line")
    {
        Kit.Picture("fx/line-glow").Tinted(Palette.Light).Stretched(-GlowOverhang),
        new Particles(Sprites.Get("fx/sparkle"))
        {
            PlaysOnEnable = true,
            Loops = true,
            Rate = 16,
            Shape = EmitterShape.Box(GridSize, TileSize),
            Lifetime = (0.4f, 0.8f),
            StartSize = (28, 60),
            StartColor = Palette.Light,
            SizeOverLife = Particles.Swell,
        },
    }.Sized(GridSize, TileSize);
}
