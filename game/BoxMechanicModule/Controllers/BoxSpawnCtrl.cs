using Ironfern.Game.Controllers;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>Makes the box view of a boxed tile. The board asks it once for each tile, and keeps what it answers.</summary>
public sealed class BoxSpawnCtrl : Behaviour
{
    public required Node parentContainer;
    public required BoxLutDataModel boxLutDataModel;
    public required Template boxTemplate;

    readonly List<BoxViewCtrl> _views = [];

    public BoxViewCtrl? Spawn(GridTileUiCtrl tileCtrl)
    {
        if (!tileCtrl.IsBoxCell() || !parentContainer.IsAlive()) return null;

        var node = boxTemplate.Instantiate(parentContainer);
        (node.Position, node.Rotation) = (tileCtrl.Node.Position, 0);
        if (node.Get<BoxViewCtrl>() is not { } view)
        {
            node.Destroy();
            return null;
        }

        view.Init(tileCtrl, boxLutDataModel);
        _views.Add(view);
        return view;
    }

    protected override void OnEnabled() => GameEvents.OnGridDataSet += OnGridDataSet;

    protected override void OnDisabled() => GameEvents.OnGridDataSet -= OnGridDataSet;

    /// <summary>
    /// A board given new values, as a restored game gives it, may hold fewer boxes than it showed: those views go at once, since no break
    /// will come to remove them, and the others show their layers.
    /// </summary>
    void OnGridDataSet()
    {
        _views.RemoveAll(view => !view.IsAlive());
        foreach (var view in _views.ToArray())
        {
            if (view.Tile is { } tile && tile.IsBoxCell()) view.SetBoxSprite();
            else
            {
                view.Node.DestroyNow();
                _views.Remove(view);
            }
        }
    }
}
