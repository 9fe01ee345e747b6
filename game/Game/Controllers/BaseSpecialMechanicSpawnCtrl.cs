namespace Ironfern.Game.Controllers;

/// <summary>Puts one mechanic's views on the tiles that hold it, each time the board gets its values.</summary>
public class BaseSpecialMechanicSpawnCtrl : Behaviour
{
    /// <summary>Where the views go; null before <see cref="Init"/>.</summary>
    public Node? ParentContainer { get; private set; }

    public bool IsEnabled { get; private set; }

    /// <summary>Whether the level has this mechanic.</summary>
    public virtual bool CheckEnabled() => true;

    public virtual void Init(Node parentContainer)
    {
        ParentContainer = parentContainer;
        IsEnabled = CheckEnabled();
    }

    /// <summary>Called for every tile, whatever it holds.</summary>
    public virtual void Spawn(GridTileUiCtrl tileCtrl) { }
}
