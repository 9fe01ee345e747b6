namespace Ironfern.Game.Utils;

/// <summary>The fit test, which lists every place for a shape. For a plain yes or no, ask the shape's <see cref="Footprint"/>.</summary>
public static class CanShapeBePlacedUtil
{
    /// <summary>
    /// Adds a group to the shape for each anchor where it fits. While the generator is choosing, the groups also tell what the placement
    /// would clear on the board as it is now; that is worked out only for a group that is asked.
    /// </summary>
    public static bool Execute(ShapeData? shapeData, BoardAndLayersData boardAndLayersData, bool clearShapePlaceableGroups)
    {
        if (shapeData is null) return false;

        shapeData.CanShapeBePlacedChecks++;
        var groups = shapeData.ShapePlaceableGroups;
        if (clearShapePlaceableGroups) groups.Clear();

        var occupied = BoardMask.Of(boardAndLayersData.gridData);
        var anchors = shapeData.Footprint.Anchors(occupied);
        if (anchors != 0) HandleStartingGridPosition(shapeData, anchors, boardAndLayersData);

        if (GameStates.IsSelectingShapes && groups.Count > 0)
        {
            var snapshot = new BoardSnapshot(boardAndLayersData, occupied);
            foreach (var group in groups) group.SimulateOn(snapshot);
        }

        shapeData.PossiblePlacementLocations = groups.Count;
        return anchors != 0;
    }

    static void HandleStartingGridPosition(ShapeData shapeData, ulong anchors, BoardAndLayersData board)
    {
        var corner = BoardUtils.CalculateStartingPosition(GameStates.BoardStartingPosition, board);
        var upwards = corner is BoardStartingPositions.BottomLeft or BoardStartingPositions.BottomRight;
        var leftwards = corner is BoardStartingPositions.TopRight or BoardStartingPositions.BottomRight;
        HandleLoops(shapeData, anchors, upwards, leftwards);
    }

    static void HandleLoops(ShapeData shapeData, ulong anchors, bool upwards, bool leftwards)
    {
        // Inverting the three bits of an index's row, or of its column, counts that one from 7 down to 0.
        var mirror = (upwards ? 0b111_000 : 0) | (leftwards ? 0b000_111 : 0);
        for (var step = 0; step < GameStates.ConstantTotalSlots; step++)
        {
            var anchor = step ^ mirror;
            if ((anchors >> anchor & 1) != 0) shapeData.ShapePlaceableGroups.Add(ShapePlaceableGroupPool.Take(shapeData, anchor));
        }
    }
}
