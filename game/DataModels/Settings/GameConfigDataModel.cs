/*
 * Holds only values, with no checks: a field keeps its initial value, or false where none is
 * given, until something assigns it.
 */
namespace Ironfern.DataModels;

/// <summary>How the bank offers its shapes, and how a dragged shape meets the board.</summary>
public sealed class GameConfigDataModel
{
    public float unplaceableShapeAlpha = 0.5f;
    public bool applyAlphaIfShapeCantBePlaced = true;
    public bool unplaceableShapesCanBeDragged;
    public float gemSpawnPercentage = 0.5f;
    public float delayAfterNoPlaceableShapes = 1;
    public bool shapesShouldHaveRandomColors = true;
    public bool greyOutShapesThatCantBePlaced = true;
    public bool useSequentialCanBePlaced;
    public float shapeScaleInBank = 0.5f;
    public float shapeBankSpawnDelay = 0.1f;
    /// <summary>
    /// The edge and shape pairs start out equal, 1.25 to 0.25, but are separate values, so tuning
    /// one leaves the other.
    /// </summary>
    public float hoverSourceScaleEdges = 1.25f;
    public float hoverTargetScaleEdges = 0.25f;
    public float hoverSourceScaleShapes = 1.25f;
    public float hoverTargetScaleShapes = 0.25f;
    public float hoverCanvasGroupAlpha = 0.5f;
    public Vector2 dragOffset = new(0, 100);
    public Vector2 maxDragOffset = new(0, 1000);
    public bool useMaxDragOffset;
    /// <summary>
    /// Its alpha equals the default of unplaceableShapeAlpha, but neither is derived from the
    /// other; change both to keep them alike.
    /// </summary>
    public Color cantBePlacedColor = Color.White.WithAlpha(0.5f);
    public Vector2 shapePadding = new(288, 256);
    public bool placeGemsRandomly = true;
    public int showScorePopupOnScoresGreaterThan = 10;
    public bool showDebugPanelInSettings;
}
