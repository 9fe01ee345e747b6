/*
 * Feeds a level's balloon targets to the goal list base class. On start the targets are read from
 * BalloonState and handed to Generate along with a queue; the draw methods later pass that same
 * queue to DrawItems, so generating has to come first.
 */
using Ironfern.BalloonModule.States;
using Ironfern.GoalModule.Controllers;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>The list of a level's balloon targets.</summary>
public sealed class BalloonGeneratorCtrl : GoalListCtrl<BalloonTargetDataModel>
{
    public required Node balloonsContainer;
    public required Template balloonItemTemplate;
    public float balloonSpawnDelay = 0.08f;
    public float drawBalloonsDelay;

    public readonly SceneEvent onBalloonDrawCompleted = new();

    readonly Queue<BalloonItemViewCtrl> _balloonItemCtrls = [];

    public void CheckAndGenerateBalloons()
    {
        // A level without balloon targets generates nothing.
        if (BalloonState.GetBalloonTargets() is { } targets) GenerateBalloons(targets);
    }

    public void GenerateBalloons(BalloonTargetDataModel?[]? targets) =>
        Generate(targets, balloonsContainer, balloonItemTemplate, balloonSpawnDelay, _balloonItemCtrls);

    public void DrawBalloons() => StartRoutine(DrawBalloonItems(showGameOverInfo: false));

    /// <summary>
    /// Differs from DrawBalloons only in the flag that asks for game-over information.
    /// </summary>
    public void DrawEndGameBalloons() => StartRoutine(DrawBalloonItems(showGameOverInfo: true));

    protected override void OnStarted() => CheckAndGenerateBalloons();

    /// <summary>
    /// Both ways of drawing share one queue, one pair of delays and one completion event.
    /// </summary>
    IEnumerator<Wait> DrawBalloonItems(bool showGameOverInfo) =>
        DrawItems(_balloonItemCtrls, showGameOverInfo, drawBalloonsDelay, balloonSpawnDelay, onBalloonDrawCompleted);
}
