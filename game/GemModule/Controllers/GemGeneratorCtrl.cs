/*
 * Fills a list with the level's gem targets when the scene starts, and later plays it out for
 * either the opening or the end of the level. The targets come from GemsState, or from the level's
 * single gem goal when GemsState has none. Generate and DrawItems are handed the same queue,
 * _gemItemCtrls, so a draw relies on OnStarted having run first.
 */
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.GoalModule.Queries;

namespace Ironfern.GemModule.Controllers;

/// <summary>The list of a level's gem targets.</summary>
public sealed class GemGeneratorCtrl : GoalListCtrl<GemTargetDataModel>
{
    public required Node gemsRowContainer;
    public required Template gemsRowTemplate;
    public required Template gemsItemTemplate;
    public int gemsPerRow = 4;
    public float drawGemsDelay;
    public float gemSpawnDelay = 0.08f;

    public readonly SceneEvent onGemDrawCompleted = new();

    readonly Queue<LevelGemListViewItemCtrl> _gemItemCtrls = [];

    public void DrawGems() => StartRoutine(DrawGemItems(showGameOverInfo: false));

    public void DrawEndGameGems() => StartRoutine(DrawGemItems(showGameOverInfo: true));

    protected override void OnStarted() => HandleGemGoals();

    static LevelGemGoalDataModel? GetGemGoalData() => GetSingleLevelGoalQry.Execute<LevelGemGoalDataModel>();

    void HandleGemGoals()
    {
        if (!HandleMultiGoals()) HandleGemGoal();
    }

    bool HandleMultiGoals()
    {
        // The pattern asks for at least one element, so null and an empty array both return false
        // and send HandleGemGoals on to the single goal.
        if (GemsState.GetGemTargetsArr() is not [_, ..] targets) return false;

        GenerateGems(targets);
        return true;
    }

    void HandleGemGoal() => GenerateGems(GetGemGoalData()?.gems);

    void GenerateGems(GemTargetDataModel?[]? gems) =>
        Generate(gems, gemsRowContainer, gemsRowTemplate, gemsItemTemplate, gemsPerRow, gemSpawnDelay, _gemItemCtrls);

    IEnumerator<Wait> DrawGemItems(bool showGameOverInfo) =>
        DrawItems(_gemItemCtrls, showGameOverInfo, drawGemsDelay, gemSpawnDelay, onGemDrawCompleted);
}
