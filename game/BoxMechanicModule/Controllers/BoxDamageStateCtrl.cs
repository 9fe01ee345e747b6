using Ironfern.Game.Controllers;
using Ironfern.Game.Queries;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>Plays a break for every layer broken, the breaks of one placement one after another, and has the box view follow.</summary>
public sealed class BoxDamageStateCtrl : Behaviour
{
    public required Template? effectTemplate1;
    public required Template? effectTemplate2;
    public required Template? effectTemplate3;
    public required Node? boxEffectContainer;
    public BoxConfigDataModel? boxConfig;

    public void OnBoxCollected(Cell cell, int index)
    {
        if (GetGridTileUiFromCellQry.Execute(cell) is { } tile) StartRoutine(DoExplode(tile, index));
    }

    /// <summary>By the layers the box had before this break.</summary>
    public Template? GetDamageEffectTemplateForCellValue(int cellValue) => (cellValue / BlockTypes.BoxIdxMin) switch
    {
        <= 1 => effectTemplate1,
        2 => effectTemplate2,
        _ => effectTemplate3,
    };

    protected override void OnEnabled() => BoxMechanicEvents.BoxCollected += OnBoxCollected;

    protected override void OnDisabled() => BoxMechanicEvents.BoxCollected -= OnBoxCollected;

    IEnumerator<Wait> DoExplode(GridTileUiCtrl tile, int index)
    {
        // Read now: the board takes the layer off after the collection that called this.
        var template = GetDamageEffectTemplateForCellValue(tile.GetCellOrBoxCellValue());
        if (template is null || boxEffectContainer is null) yield break;

        // Even the first waits a frame, for the clear that takes the layer off.
        var config = boxConfig ??= new BoxConfigDataModel();
        yield return Wait.Seconds(config.baseSpawnDelay * index);

        tile.MechanicCleared?.Invoke(MechanicBlockTypes.Box);
        var effect = template.Instantiate<BoxDamageEffectCtrl>(boxEffectContainer);
        effect?.Explode(VectorUtils.GetRelativePosition(tile.Node, boxEffectContainer), config);
    }
}
