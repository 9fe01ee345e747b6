using Ironfern.Game.Controllers;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>A vine or a flower standing on a board tile. It goes when the tile reports that its vine or flower is gone.</summary>
public class FlowerMechanicBaseViewCtrl : BaseRectTransformCtrl
{
    protected GridTileUiCtrl? _tileCtrl;

    /// <summary>Views made before the first placement of a game show themselves grown, without a sound.</summary>
    public virtual void Init(GridTileUiCtrl? tileCtrl, bool firstMoveMade, int spawnIdx) { }

    public void OnMechanicCleared(MechanicBlockTypes mechanicType)
    {
        if (mechanicType is MechanicBlockTypes.Vine or MechanicBlockTypes.Flower) Node.Destroy();
    }

    protected void ListenTo(GridTileUiCtrl? tileCtrl)
    {
        StopListening();
        _tileCtrl = tileCtrl;
        _tileCtrl?.MechanicCleared += OnMechanicCleared;
    }

    /// <summary>Swaps in the sprites of a look-up entry, and hides the pieces that the entry has none for.</summary>
    protected static void SetPieces(Image[] pieces, Sprite[]? sprites)
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i].Sprite = i < (sprites?.Length ?? 0) ? sprites![i] : null;
            pieces[i].Enabled = pieces[i].Sprite is not null;
        }
    }

    protected override void OnEnabled() => _tileCtrl?.MechanicCleared += OnMechanicCleared;

    protected override void OnDisabled() => StopListening();

    void StopListening() => _tileCtrl?.MechanicCleared -= OnMechanicCleared;
}
