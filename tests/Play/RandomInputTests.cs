using Ironfern.AppModule.States;
using Ironfern.Scenes;
using Ironfern.Scenes.Lobby;

namespace Quadrine.Tests.Play;

/// <summary>
/// A child at the keyboard, a cat on the mouse: whatever the input, the game logs no error and the lobby can always be reached again.
/// </summary>
public class RandomInputTests
{
    /// <summary>Set it to a number of actions for each seed, for a longer run than the ordinary one.</summary>
    const string ActionCount = "QUADRINE_RANDOM_ACTIONS";

    /// <summary>How often, in actions, the way back to the lobby is tried along the way.</summary>
    const int CheckEvery = 400;

    /// <summary>Buttons that end the program, which is no state to be stuck in.</summary>
    static readonly string[] Leaving = ["Quit"];

    static string State => AppState.GetState(Wire.Default);

    [FreshTheory(Timeout = 900_000)]
    [InlineData(11)]
    [InlineData(22)]
    [InlineData(33)]
    [InlineData(44)]
    [InlineData(55)]
    public void Random_input_logs_no_error_and_never_strands_the_player(int seed)
    {
        var actions = int.TryParse(Environment.GetEnvironmentVariable(ActionCount), out var count) ? count : 600;
        var chance = new Random(seed);
        // A network cut in the middle of an answer leaves a short one, which is a fault of that answer; nothing else may be.
        foreach (var line in new[] { "lines that it needs", "[MG][RestClient]" }) Fresh.AllowError(line);
        Rounds.Launch();
        HashSet<string> seen = [];

        for (var action = 1; action <= actions; action++)
        {
            Act(chance);
            seen.Add(State);
            if (action % CheckEvery == 0 || action == actions) ReachTheLobby($"after {action} actions of seed {seed}");
        }

        // Chance alone finds its way into play and its menus.
        Console.WriteLine($"Seed {seed} saw {string.Join(", ", seen.Order())}.");
        Assert.Contains("game", seen);
    }

    static void Act(Random chance)
    {
        var roll = chance.Next(100);
        if (roll < 40 && Sight.Buttons.Except(Leaving).ToList() is { Count: > 0 } buttons)
            Driver.Tap(buttons[chance.Next(buttons.Count)]);
        else if (roll < 55)
            Driver.Click(RandomPoint(chance));
        else if (roll < 75)
            Driver.Drag(Driver.Bank is { } bank && bank.RemainingShapes.ToList() is { Count: > 0 } shapes && chance.Next(4) > 0
                ? shapes[chance.Next(shapes.Count)].Node.WorldRect.Center
                : RandomPoint(chance), RandomPoint(chance));
        else if (roll < 85)
            Driver.Press(Key.Escape);
        else if (roll < 90)
        {
            Driver.Minimise();
            Frames.Wait(chance.NextDouble() * 3);
            Driver.Restore();
        }
        else if (roll < 94)
            Driver.SetNetwork(on: chance.Next(3) > 0);
        else
            Frames.Wait(chance.NextDouble() * 2);
    }

    static Vector2 RandomPoint(Random chance) => new(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height);

    /// <summary>The lobby with nothing open over it; a won award or a journey begun from its popup opens it in the second.</summary>
    static readonly string[] LobbyStates = [LobbyScene.State, "show-journey-in-main"];

    /// <summary>The way a lost player goes home: close what is open, go back, and take the home button where there is one.</summary>
    internal static void ReachTheLobby(string when)
    {
        Driver.SetNetwork(on: true);
        for (var step = 0; step < 40; step++)
        {
            Frames.Wait(0.5);
            if (Stage.ActiveScene.Name == LobbyScene.Name && LobbyStates.Contains(State) && Sight.CanTap("PlayClassic")) return;

            var buttons = Sight.Buttons;
            if (buttons.Contains("Home")) Driver.Tap("Home");
            else if (buttons.Find(name => name.StartsWith("Close") || name is "Ok" or "Deny" or "Continue" or "Collect" or "OpenChest" or "CollectPieces") is { } close) Driver.Tap(close);
            else Driver.Press(Key.Escape);
        }

        Assert.Fail($"The lobby could not be reached {when}: scene {Stage.ActiveScene.Name}, state {State}, buttons {string.Join(", ", Sight.Buttons)}.");
    }
}
