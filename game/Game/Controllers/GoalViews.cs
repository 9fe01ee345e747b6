using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.Game.Controllers;

/// <summary>The two faces of a level's end screen, one for a score goal and one for all other goals, and the event of each.</summary>
sealed record GoalViews(Node Score, SceneEvent OnScore, Node General, SceneEvent OnGeneral)
{
    /// <summary>Shows the faces for a level that lists its goals; false for one that lists none.</summary>
    public bool HandleMultiGoals()
    {
        Log.Info("[MG][LevelGoalCtrl][HandleMultiGoals]");
        if (GetEnabledLevelGoalsQry.Execute() is not { Length: > 0 } goals) return false;

        var scoreIndex = Array.FindIndex(goals, goal => GetJourneyGoalsTypeQry.Execute(goal) == JourneyGoalType.Score);
        if (scoreIndex > 0) General.Show();
        Show(forScore: scoreIndex >= 0);
        return true;
    }

    /// <summary>Shows the face for the level's own goal; false for a level without one.</summary>
    public bool HandleSingleGoal()
    {
        var goal = JourneyState.GetCurrentLevelGoalType();
        if (goal == JourneyGoalType.None) return false;

        Show(forScore: goal == JourneyGoalType.Score);
        return true;
    }

    void Show(bool forScore)
    {
        (forScore ? Score : General).Show();
        (forScore ? OnScore : OnGeneral).Invoke();
    }
}
