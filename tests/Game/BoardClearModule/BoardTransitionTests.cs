/*
 * Checks in which game modes the opening picture of a new game plays, using the transition as the
 * scene builds it. The picture itself is not inspected: the blocker's HitTest stands for it, being
 * on while a picture runs or waits. Each case sets the three config flags and the mode first,
 * because the transition is built and started afterwards.
 */
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.Scenes.Game;

namespace Quadrine.Tests.Game.BoardClearModule;

public class BoardTransitionTests
{
    /// <summary>The flags are those of the onboarding, classic and journey sections.</summary>
    [FreshTheory]
    [InlineData(GameModes.Tutorial, false, true, true, false)]
    [InlineData(GameModes.Tutorial, true, false, false, true)]
    [InlineData(GameModes.Classic, true, false, true, false)]
    [InlineData(GameModes.Classic, false, true, false, true)]
    [InlineData(GameModes.Journey, true, true, false, false)]
    [InlineData(GameModes.Journey, false, false, true, true)]
    [InlineData(GameModes.Daily, false, false, false, true)]
    [InlineData(GameModes.Puzzle, false, false, false, true)]
    public void A_new_game_is_greeted_by_a_picture_unless_its_mode_has_the_greeting_switched_off(
        GameModes mode, bool tutorial, bool classic, bool journey, bool plays)
    {
        // The flags of the other sections are often set the opposite way, so reading the wrong
        // section fails. Daily and Puzzle play with all three off, as none of them governs those
        // modes.
        var settings = GameServerState.GameServerConfig;
        settings.OnboardingData.SetValue(new() { enableBlockTransitionIntro = tutorial });
        settings.ClassicConfig.GetValue().enableBlockTransitionIntro = classic;
        settings.JourneyConfig.GetValue().enableBlockTransitionIntro = journey;
        GameStates.GameMode = mode;

        var transition = Fresh.Place(BoardTransition.Build());
        var blocker = transition.FindAll<HitTarget>().Single();
        Frames.Step();
        // Noted after the first frame, because a picture that does not wait has released the
        // blocker by the time of the comparison.
        var blockedAtFirst = blocker.HitTest;
        Frames.Wait(3);

        // A journey's picture waits until the level's goals have been announced.
        var waitsForGoals = plays && mode == GameModes.Journey;
        Assert.Equal((plays, waitsForGoals), (blockedAtFirst, blocker.HitTest));
        // Sent in each case: it frees a waiting journey and must leave the others unblocked.
        BoardClearEvents.BoardClearExitReady?.Invoke();
        Frames.Wait(2);
        Assert.False(blocker.HitTest);
    }
}
