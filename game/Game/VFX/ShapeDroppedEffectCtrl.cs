using Ironfern.Game.Controllers;
using Ironfern.Game.Interfaces;
using Ironfern.UiModule;

namespace Ironfern.Game.VFX;

/// <summary>Raises a puff of the shape's colour from the cells on which it was placed.</summary>
public sealed class ShapeDroppedEffectCtrl : ShapeEffectCtrl
{
    GridEventsCtrl? board;

    static bool IsWanted => GameServerState.GameServerConfig.EffectsConfig.GetValue().shapeDropEffectEnabled;

    protected override void OnEnabled()
    {
        board = GridEventsCtrl.Instance;
        if (IsWanted) board?.shapeDroppedEvent.Add(OnShapeDropped);
    }

    protected override void OnStarted()
    {
        if (IsWanted) StartRoutine(FixParticleMeshScale());
    }

    protected override void OnDisabled() => board?.shapeDroppedEvent.Remove(OnShapeDropped);

    void OnShapeDropped(Cell[] cells, IData shape, Node shapeRect)
    {
        SetShapeMesh(shape.ShapeData);
        SetEffectPosition(cells, shape.ShapeData);
        PlayEffect();
    }

    void SetEffectPosition(Cell[] cells, ShapeData shape)
    {
        if (UiManager.Instance?.GridCtrl is not { } grid) return;

        rectTransform.AnchoredPosition = grid.GetAverageAnchoredPositionForCells(cells);

        // The mesh is measured from the middle of the shape's box, which for an L or a T is not the mean of its blocks.
        if (shape.ShapeMesh is { Length: > 0 } mesh)
        {
            var mean = mesh.Aggregate(Vector2.Zero, static (sum, block) => sum + block.Center) / mesh.Length;
            particleEffect.AnchoredPosition = -mean * DraggableShapeCtrl.BlockHeight / rectTransform.Scale;
        }
    }
}
