using Ironfern.AppModule.Queries;
using Ironfern.JourneyModule.States;

namespace Quadrine.Tests.Play;

/// <summary>A level is won the moment its goals are met, however soon after that the program ends.</summary>
public class LevelWonTests
{
    /// <summary>
    /// Seconds after the winning move, and whether the program is killed there or closed as a window is: as the win is decided, with
    /// "Well Done!" on screen before its buttons, and once the buttons show, when the journey has already moved on.
    /// </summary>
    public static TheoryData<double, bool> Moments => new()
    {
        { 0.1, false }, { 2, false }, { 6, false },
        { 0.1, true }, { 2, true }, { 6, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_won_level_stays_won_and_the_journey_moves_on_once(double seconds, bool kill)
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.OpenLevel();
            Driver.Autoplay(80);
            Assert.Equal("game-success", GetAppStateQry.Execute());
            Frames.Wait(seconds);
            if (kill) Installation.Kill();
        });

        var (level, texts, revealedCell) = installation.Launch(() =>
        {
            Rounds.Launch();
            var texts = Sight.Texts.ToArray();
            Frames.Wait(3);
            return Installation.Kill((JourneyState.CurrentLevelIndex, texts, JourneyState.LobbyLastRevealedCellIdx));
        });

        Assert.Equal(1, level);
        Assert.Contains("Play Level 2", texts);
        Assert.NotEqual(JourneyState.None, revealedCell);

        // Killed again once the win was finished, the journey does not move on a second time.
        Assert.Equal(1, installation.Launch(() =>
        {
            Rounds.Launch();
            return JourneyState.CurrentLevelIndex;
        }));
    }
}
