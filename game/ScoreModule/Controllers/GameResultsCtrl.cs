/*
 * Shows a finished game's results, after the no-space-left step if there is one. HandleGameResults
 * hands DisplayGameResults on as a callback, which sets the banner, shows one effect and then
 * raises the event. Banner and effect both go by the last record in ScoreState, so that must be up
 * to date before the callback runs.
 */
using Ironfern.Game.Controllers;
using Ironfern.ScoreModule.States;
using Ironfern.TopScoreBannerModule.Controllers;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>Opens the results of a game that set a record, with that record's banner and celebration.</summary>
public sealed class GameResultsCtrl : Behaviour
{
    public NoSpaceLeftCtrl? noSpaceLeftCtrl;
    public required TopScoreBannerCtrl topScoreBannerCtrl;
    public required IReadOnlyList<TopScoreBannerData> bannerDatas;
    public Node? bestDailyVfx;
    public Node? bestWeeklyVfx;
    public Node? bestMonthlyVfx;
    public Node? bestYearlyVfx;
    public Node? bestEverVfx;

    public readonly SceneEvent onResultsBannerShown = new();

    /// <summary>
    /// RecordEffects picks by position, so the nodes must stay in this order, daily first.
    /// </summary>
    RecordEffects Effects => new(Node.Name, bestDailyVfx, bestWeeklyVfx, bestMonthlyVfx, bestYearlyVfx, bestEverVfx);

    public static void NoSpaceLeftComplete(Action callback) => callback();

    public void HandleGameResults()
    {
        if (noSpaceLeftCtrl is null) NoSpaceLeftComplete(DisplayGameResults);
        else noSpaceLeftCtrl.ShowNoSpaceLeft(DisplayGameResults);
    }

    protected override void OnCreated() => Effects.HideAll();

    void DisplayGameResults()
    {
        var scoreType = ScoreState.LastScoreType;
        topScoreBannerCtrl.Set(bannerDatas.FirstOrDefault(banner => banner.scoreType == scoreType), ScoreState.LastScore);
        Effects.Show(scoreType);
        onResultsBannerShown.Invoke();
    }
}
