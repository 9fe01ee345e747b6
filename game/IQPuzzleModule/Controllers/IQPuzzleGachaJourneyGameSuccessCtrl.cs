using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.SagaModule.States;
using Ironfern.UiModule.Controllers;
using Zandrel;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// The way to the next journey chest on a won level's screen: levels won since the last chest against the level of the next one.
/// It must start before the journey moves on to the next level, and then counts the won level in.
/// </summary>
public sealed class IQPuzzleGachaJourneyGameSuccessCtrl : Behaviour
{
    public GameEndReason gameEndReason = GameEndReason.Win;
    public Node? gachaProgressBarContainer;
    public ProgressBarCtrl? progressBar;
    public GachaChestDisplayCtrl? chestDisplay;
    public GachaParticleSystemColorCtrl? gachaParticleColorCtrl;
    public GachaProgressBarCtrl? gachaProgressBarCtrl;

    /// <summary>The won level has earned the chest that the bar led to.</summary>
    public readonly SceneEvent progressBarTweenCompleteGachaEarned = new();

    public bool gachaShown;

    public bool ShouldShowContainer() =>
        gachaShown = GetShouldShowGachaProgressBarQry.Execute()
            && GetIQPuzzleGachaConfigQry.Execute()?.journeyGachaConfig is { canObtainGacha: true }
            && GetAllLockedPuzzlePiecesQry.Execute(availableOnly: true) is { Length: > 0 }
            && GetGachaProgressBarEnabledForGameModeQry.Execute(gameEndReason);

    public void SetProgressBarProgress()
    {
        if (!gachaShown || GetActiveJourneyGachaScheduleQry.Execute() is not { } schedule) return;

        var level = SagaState.GetLevelIdx();
        var next = GetGachaRewardScheduleContainerForJourneyLevelQry.Execute(level);
        if (GachaFirstTimeChest.Applies(out var forced)) ShowChest(forced.gachaRarity, badge => badge.ConfigureTutorial(forced.piecesAwarded?.Length ?? 0));
        else ShowChest(next.gachaRarity, badge => badge.Configure(next.gachaRarity));

        // A chest of an earlier cycle lies beyond this cycle's position, and must not push the bar below its start.
        var position = schedule.PositionOf(level);
        var previous = position == 0 ? 0 : IQPuzzleProgressionState.PreviousGachaRewardedJourneyLevel;
        if (previous > position) previous = 0;

        progressBar?.SetTargetAmount(next.scheduleIndex - previous);
        progressBar?.SetCurrentAmount(position - previous);
    }

    public void BeginBarAnimation()
    {
        if (gachaShown) progressBar?.AddProgress(1);
    }

    public void OnProgressBarTweenComplete()
    {
        if (gachaShown && IQPuzzleProgressionState.HasPendingGachaResults) progressBarTweenCompleteGachaEarned.Invoke();
    }

    public void SetContainerActive(bool active) => gachaProgressBarContainer?.SetActive(active);

    protected override void OnStarted()
    {
        gachaShown = false;
        SetContainerActive(ShouldShowContainer());
        SetProgressBarProgress();
    }

    protected override void OnDestroyed() => chestDisplay?.DeConfigureDisplay();

    void ShowChest(string? rarity, Action<GachaProgressBarCtrl> configureBadge)
    {
        chestDisplay?.ConfigureDisplay(rarity, locked: true);
        gachaParticleColorCtrl?.Configure(rarity);
        if (gachaProgressBarCtrl is not null) configureBadge(gachaProgressBarCtrl);
    }
}
