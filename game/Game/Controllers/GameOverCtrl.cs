/*
 * Shows the end screen of a lost game once the optional no-space banner is done. HandleGameOver
 * picks a handler by game mode and passes it to AfterBanner, which runs it at once or gives it to
 * the banner as a callback. The classic handler has a single view, while the journey handler lets
 * GoalViews choose between the score view and the general one.
 */
namespace Ironfern.Game.Controllers;

/// <summary>Opens the game-over screen that suits the mode and the level's goals, after the no-space banner.</summary>
public sealed class GameOverCtrl : Behaviour
{
    public NoSpaceLeftCtrl? noSpaceLeftCtrl;
    public required Node classicMode;
    public required Node journeyScoreMode;
    public required Node journeyGeneralGoalsMode;

    public readonly SceneEvent onGameOverClassic = new();
    public readonly SceneEvent onGameOverScoreMode = new();
    public readonly SceneEvent onGameOverGeneralGoalsMode = new();

    public static void CheckAndSetActive(Node? view, bool isActive) => view?.SetActive(isActive);

    public static void NoSpaceLeftComplete(Action callback) => callback();

    public void HandleGameOver()
    {
        Log.Info("[GameOverCtrl][HandleGameOver] -> "
            + $"GameStates.GameMode: {GameStates.GameMode}, PreviousGameMode: {GameStates.PreviousGameMode}");
        if (GameStates.GameMode == GameModes.Classic) AfterBanner(HandleClassicGameOver);
        if (GameStates.GameMode == GameModes.Journey) AfterBanner(HandleJourneyGameOver);
    }

    public void HandleClassicGameOver()
    {
        CheckAndSetActive(classicMode, true);
        onGameOverClassic.Invoke();
    }

    public void HandleJourneyGameOver()
    {
        Log.Info("[GameOverCtrl][HandleJourneyGameOver]");
        // Each view is paired with the event that GoalViews raises when it picks that view.
        var views = new GoalViews(journeyScoreMode, onGameOverScoreMode, journeyGeneralGoalsMode, onGameOverGeneralGoalsMode);
        var didHandleMultiGoals = views.HandleMultiGoals();
        Log.Info($"[GameOverCtrl][HandleJourneyGameOver] -> didHandleMultiGoals: {didHandleMultiGoals}");
        // The single goal is tried only if the level lists no goals, so one loss cannot raise the
        // events of both paths.
        if (didHandleMultiGoals || views.HandleSingleGoal()) return;

        // Even a level without a goal must leave the player a way out.
        onGameOverGeneralGoalsMode.Invoke();
    }

    protected override void OnCreated()
    {
        // The views start hidden, so only those that a handler turns on can be seen.
        foreach (var view in new[] { classicMode, journeyScoreMode, journeyGeneralGoalsMode }) CheckAndSetActive(view, false);
    }

    void AfterBanner(Action ending)
    {
        // Without a banner the ending runs synchronously, before HandleGameOver returns.
        if (noSpaceLeftCtrl is null) NoSpaceLeftComplete(ending);
        else noSpaceLeftCtrl.ShowNoSpaceLeft(ending);
    }
}
