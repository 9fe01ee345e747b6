using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.UiModule.Controllers;
using Zandrel;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// The way to the next classic chest on a game-over screen: the score gathered since the last chest against the score that earns
/// one. It reads the count as the game starts and fills after the game has been credited, so that the bar shows this game's part.
/// </summary>
public sealed class ClassicGachaProgressBarCtrl : Behaviour
{
    public GameEndReason gameEndReason = GameEndReason.Lose;
    public Node[] gachaProgressBarContainer = [];
    public ProgressBarCtrl[] progressBar = [];
    public GachaChestDisplayCtrl[] chestDisplay = [];
    public GachaParticleSystemColorCtrl[] gachaParticleColorCtrl = [];
    public GachaProgressBarCtrl[] gachaProgressBarCtrl = [];
    public int initialScore;
    public int targetScore;

    /// <summary>
    /// The screen calls this as it opens. Whether the bar shows is asked again then: this starts with the game, and on a first install
    /// the chests' pictures may come in only during it, after which the game can still earn a chest.
    /// </summary>
    public void Configure()
    {
        if (GetIQPuzzleGachaConfigQry.Execute()?.classicGachaConfig is not { } classic) return;

        SetContainersActive(ShouldShowContainer());
        if (classic.canObtainGacha) ConfigureChestDisplay();
    }

    public void TriggerProgressBarUpdate() => AddProgressBarProgress();

    public bool ShouldShowContainer() =>
        GetShouldShowGachaProgressBarQry.Execute()
        && GetIQPuzzleGachaConfigQry.Execute()?.classicGachaConfig is { canObtainGacha: true }
        && GetClassicGachaCurrentProbabilityContainerQry.Execute() is not null
        && GetAllLockedPuzzlePiecesQry.Execute(availableOnly: true) is { Length: > 0 }
        && GetGachaProgressBarEnabledForGameModeQry.Execute(gameEndReason);

    public void SetProgressBarProgress()
    {
        if (progressBar.Length == 0 || GetClassicGachaCurrentProbabilityContainerQry.Execute() is not { } step) return;

        targetScore = step.maxCumulativeScore;
        initialScore = IQPuzzleProgressionState.CumulativeScoreSinceLastClassicGachaReceived;
        foreach (var bar in progressBar)
        {
            bar.SetTargetAmount(targetScore);
            bar.SetCurrentAmount(initialScore);
        }
    }

    /// <summary>A chest earned by this game, or one still waiting, fills the bar.</summary>
    public void AddProgressBarProgress()
    {
        if (progressBar.Length == 0) return;

        var reached = IQPuzzleProgressionState.HasPendingGachaResults ? targetScore : IQPuzzleProgressionState.CumulativeScoreSinceLastClassicGachaReceived;
        foreach (var bar in progressBar) bar.AddProgress(reached - initialScore);
    }

    public void ConfigureChestDisplay()
    {
        if (GachaFirstTimeChest.Applies(out var forced))
        {
            ShowChest(forced.gachaRarity, badge => badge.ConfigureTutorial(forced.piecesAwarded?.Length ?? 0));
            return;
        }

        if (GetActiveClassicGachaScheduleQry.Execute() is not { rewardSchedule.Length: > 0 } schedule) return;

        var next = GetGachaRewardScheduleContainerForClassicGachaReceivedQry.Execute(IQPuzzleProgressionState.TotalClassicGachaReceived, schedule);
        ShowChest(next.gachaRarity, badge => badge.Configure(next.gachaRarity));
    }

    protected override void OnStarted()
    {
        SetContainersActive(ShouldShowContainer());
        SetProgressBarProgress();
    }

    protected override void OnDestroyed()
    {
        foreach (var display in chestDisplay) display.DeConfigureDisplay();
    }

    void ShowChest(string? rarity, Action<GachaProgressBarCtrl> configureBadge)
    {
        foreach (var display in chestDisplay) display.ConfigureDisplay(rarity, locked: true);
        foreach (var particles in gachaParticleColorCtrl) particles.Configure(rarity);
        foreach (var badge in gachaProgressBarCtrl) configureBadge(badge);
    }

    void SetContainersActive(bool active)
    {
        foreach (var container in gachaProgressBarContainer) container.SetActive(active);
    }
}
