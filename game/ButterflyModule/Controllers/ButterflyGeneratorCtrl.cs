using Ironfern.ButterflyModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.UiModule;

namespace Ironfern.ButterflyModule.Controllers;

/// <summary>The list of a level's butterfly targets, shown at once or, on a draw call, one after another.</summary>
public sealed class ButterflyGeneratorCtrl : GoalListCtrl<ButterflyTargetDataModel>
{
    public required Node butterfliesContainer;

    /// <summary>An item carrying a <see cref="ButterflyItemViewCtrl"/>.</summary>
    public required Template butterflyItemTemplate;

    public float butterflySpawnDelay = 0.08f;
    public float drawButterfliesDelay;

    /// <summary>Makes each item the place that butterflies of its type fly to. The first to register a type keeps it.</summary>
    public bool addButterfliesToHudDictionary;

    public readonly SceneEvent onButterflyDrawCompleted = new();

    readonly Queue<ButterflyItemViewCtrl> _butterflyItemCtrls = [];

    public void HandleMultiGoals()
    {
        if (ButterflyState.GetButterflyTargets() is [_, ..] targets) GenerateButterflies(targets);
    }

    public void GenerateButterflies(ButterflyTargetDataModel?[] butterfliesTargets) =>
        Generate(butterfliesTargets, butterfliesContainer, butterflyItemTemplate, butterflySpawnDelay, _butterflyItemCtrls, made: item =>
        {
            if (addButterfliesToHudDictionary) AddButterflyToHudLookup(item);
        });

    public void DrawButterflies() => StartRoutine(Draw(showGameOverInfo: false));

    /// <summary>Also tells, for each target, whether it was met.</summary>
    public void DrawEndGameButterflies() => StartRoutine(Draw(showGameOverInfo: true));

    public void AddButterflyToHudLookup(ButterflyItemViewCtrl butterflyItemViewCtrl)
    {
        if (butterflyItemViewCtrl.ButterflyGuid is { Length: > 0 } guid)
            UiManager.Instance?.AddHudTargetRectTransform(guid, butterflyItemViewCtrl.Node);
    }

    protected override void OnStarted() => HandleMultiGoals();

    IEnumerator<Wait> Draw(bool showGameOverInfo) =>
        DrawItems(_butterflyItemCtrls, showGameOverInfo, drawButterfliesDelay, butterflySpawnDelay, onButterflyDrawCompleted);
}
