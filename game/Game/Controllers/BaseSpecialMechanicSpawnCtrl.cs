namespace Ironfern.Game.Controllers;

/// <summary>Puts one mechanic's views on the tiles that hold it, each time the board gets its values.</summary>
public class BaseSpecialMechanicSpawnCtrl : Behaviour
{
    readonly List<Node> _placedViews = [];

    /// <summary>Where the views go; null before <see cref="Init"/>.</summary>
    public Node? ParentContainer { get; private set; }

    public bool IsEnabled { get; private set; }

    /// <summary>Whether the level has this mechanic.</summary>
    public virtual bool CheckEnabled() => true;

    /// <summary>The views that <see cref="PlaceOnTile"/> made for the board's last values go: a restored game sets them again.</summary>
    public virtual void Init(Node parentContainer)
    {
        ParentContainer = parentContainer;
        IsEnabled = CheckEnabled();
        foreach (var view in _placedViews) view.DestroyNow();
        _placedViews.Clear();
    }

    /// <summary>Called for every tile, whatever it holds.</summary>
    public virtual void Spawn(GridTileUiCtrl tileCtrl) { }

    /// <summary>A view from the template at the tile, unturned, under the container.</summary>
    protected Node PlaceOnTile(Template template, GridTileUiCtrl tileCtrl, Node container)
    {
        var view = template.Instantiate(container);
        (view.Position, view.Rotation) = (tileCtrl.Node.Position, 0);
        _placedViews.Add(view);
        return view;
    }
}
