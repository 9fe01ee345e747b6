/*
 * Listens for the events that can win a journey level and, once it is won, deletes the journey
 * save and blocks further ones. The collection events go through OnGoalMet and the score through
 * its own comparison, and both end in CheckTargetRules. That method asks whether the level's other
 * goals are met too, while ForceGameSuccess skips the question.
 */
using System.Runtime.CompilerServices;
using Ironfern.GamePersistenceModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;

namespace Ironfern.GamePersistenceModule.Controllers;

// Notices that the level is won, after which there is nothing to continue.
public sealed partial class GamePersistenceCtrl
{
    /// <summary>
    /// Read by ForceSave, which writes no journey save once this is true. Nothing here lowers it
    /// again.
    /// </summary>
    bool journeyCompleted;

    /// <summary>The winning move asks for no save, so the old one is deleted here.</summary>
    public void SetJourneyCompleted()
    {
        journeyCompleted = true;
        GamePersistenceState.ClearJourney();
    }

    void SubscribeToGoals()
    {
        GameEvents.ForceGameSuccess += SetJourneyCompleted;
        ScoreEvents.CurrentScoreChanged += OnCurrentScoreChanged;
        GemEvents.AllGemsCollected += GemsStateOnAllGemsCollected;
        BalloonEvents.AllBalloonsCollected += BalloonStateOnAllBalloonsCollected;
        FireworksEvents.AllFireworksCollected += FireworksStateOnAllFireworksCollected;
        ButterflyEvents.AllButterfliesCollected += ButterflyStateOnAllButterfliesCollected;
        BoxMechanicEvents.AllBoxesCollected += BoxMechanicStateOnAllBoxesCollected;
        FlowerEvents.AllFlowersCollected += FlowerStateOnAllFlowersCollected;
    }

    /// <summary>
    /// Called in every mode, although only a journey subscribes; removing a handler that was not
    /// added does nothing.
    /// </summary>
    void UnsubscribeFromGoals()
    {
        GameEvents.ForceGameSuccess -= SetJourneyCompleted;
        ScoreEvents.CurrentScoreChanged -= OnCurrentScoreChanged;
        GemEvents.AllGemsCollected -= GemsStateOnAllGemsCollected;
        BalloonEvents.AllBalloonsCollected -= BalloonStateOnAllBalloonsCollected;
        FireworksEvents.AllFireworksCollected -= FireworksStateOnAllFireworksCollected;
        ButterflyEvents.AllButterfliesCollected -= ButterflyStateOnAllButterfliesCollected;
        BoxMechanicEvents.AllBoxesCollected -= BoxMechanicStateOnAllBoxesCollected;
        FlowerEvents.AllFlowersCollected -= FlowerStateOnAllFlowersCollected;
    }

    /// <summary>
    /// Each event has a handler of its own because OnGoalMet logs its caller's name, which tells
    /// the log which goal was met.
    /// </summary>
    void GemsStateOnAllGemsCollected() => OnGoalMet();

    void BalloonStateOnAllBalloonsCollected() => OnGoalMet();

    void FireworksStateOnAllFireworksCollected() => OnGoalMet();

    void ButterflyStateOnAllButterfliesCollected() => OnGoalMet();

    void BoxMechanicStateOnAllBoxesCollected() => OnGoalMet();

    void FlowerStateOnAllFlowersCollected() => OnGoalMet();

    void OnCurrentScoreChanged()
    {
        // A missing goal or one of 0 does not count as reached. With a goal of 500, a score of 480
        // does nothing and 520 leads to the check, which is repeated at each later change of
        // score.
        if (JourneyState.GetCurrentLevelScoreGoal() is > 0 and var goal && ScoreState.GetCurrentScore() >= goal) CheckTargetRules();
    }

    void OnGoalMet([CallerMemberName] string handler = "")
    {
        Log.Info($"[MG][GamePersistenceCtrl][{handler}]");
        CheckTargetRules();
    }

    /// <summary>One goal wins a level that lists no others.</summary>
    void CheckTargetRules()
    {
        Log.Info("[MG][GamePersistenceCtrl][CheckTargetRules]");
        // Null means that the level has no list of goals, so the one just met is enough. If a
        // level lists gems and score, meeting the gems first gives false and nothing happens;
        // reaching the score later runs this again and gives true.
        var didCompleteAll = DidCompleteAllMultiGoalsQry.Execute();
        if (didCompleteAll is not null) Log.Info($"[MG][GamePersistenceCtrl][CheckTargetRules] -> did complete all goals: {didCompleteAll}");
        if (didCompleteAll != false) SetJourneyCompleted();
    }
}
