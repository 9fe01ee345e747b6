namespace Ironfern.Game.Controllers;

/// <summary>Lays out the start of a game, its board and its first bank, once the board is complete and the word to start has come.</summary>
public sealed class LevelCtrl : Behaviour
{
    public required ShapeBankCtrl _shapeBankCtrl;
    public required GridCtrl _gridCtrl;

    bool _gridRefreshed;
    bool _didGenerate;

    /// <summary>Off: the completion of the board starts nothing until the word comes.</summary>
    public bool GenerateShapesOnStart { get; set; } = true;

    protected override void OnEnabled() => GameEvents.OnGridRefreshed += OnGridRefreshed;

    protected override void OnDisabled() => GameEvents.OnGridRefreshed -= OnGridRefreshed;

    void OnGridRefreshed()
    {
        _gridRefreshed = true;
        if (GenerateShapesOnStart) GenerateShapes();
    }

    void GenerateShapes()
    {
        if (_didGenerate || !_gridRefreshed) return;

        _shapeBankCtrl.Generate();
        _didGenerate = true;
    }
}
