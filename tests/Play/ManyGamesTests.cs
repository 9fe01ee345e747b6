using System.Reflection;
using Ironfern.AppModule.Queries;

namespace Quadrine.Tests.Play;

/// <summary>A player can play all evening without closing the window: nothing that a game leaves behind may pile up.</summary>
public class ManyGamesTests
{
    /// <summary>Set it to a number of games, for a longer run than the ordinary one.</summary>
    const string GameCount = "QUADRINE_GAMES";

    /// <summary>The first games fill caches and pools that then stay; growth is measured from the end of these.</summary>
    const int WarmUp = 4;

    /// <summary>What stays behind once a game is over and the lobby is open again.</summary>
    sealed record Remains(long Memory, int Nodes, int Tweens, int Routines, int Subscribers)
    {
        public static Remains Now()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return new(GC.GetTotalMemory(forceFullCollection: true), Stage.FindAll<Node>(includeInactive: true).Count,
                global::Quadrine.Engine.Tweens.Count, global::Quadrine.Engine.Routines.Count, CountSubscribers());
        }

        public override string ToString() =>
            $"{Memory / 1024 / 1024} MB, {Nodes} nodes, {Tweens} tweens, {Routines} routines, {Subscribers} subscribers";
    }

    [FreshFact(Timeout = 3_600_000)]
    public void Game_after_game_leaves_nothing_behind()
    {
        var games = Math.Max(WarmUp * 3, int.TryParse(Environment.GetEnvironmentVariable(GameCount), out var count) ? count : 16);
        Fresh.KeepOnlyWarnings();
        // A long evening plays every journey to its end, and the lobby says so when it finds no next one.
        Fresh.AllowError("[HandleV7Reveal] -> ");
        Fresh.AllowError("selectedNotCompletedEvent is null");
        Fresh.AllowError("selectedJourney is null");
        Rounds.Launch();
        Puzzles.KnowTheCollection();
        List<Remains> after = [];

        for (var game = 0; game < games; game++)
        {
            if (game % 2 == 0) PlayClassic();
            else PlayLevel();
            after.Add(Remains.Now());
            Console.WriteLine($"After game {game + 1}: {after[^1]}");
        }

        // The same at the end of the warm-up and at the end, give or take what one game's passing state holds.
        var (first, last) = (after.Skip(WarmUp - 1).Take(3).ToList(), after.TakeLast(3).ToList());
        Assert.True(last.Min(it => it.Memory) <= first.Max(it => it.Memory) + (8 << 20), $"Memory grew: {first[^1]} to {last[^1]}.");
        Assert.True(last.Min(it => it.Nodes) <= first.Max(it => it.Nodes), $"Nodes grew: {first[^1]} to {last[^1]}.");
        Assert.True(last.Min(it => it.Tweens) <= first.Max(it => it.Tweens), $"Tweens grew: {first[^1]} to {last[^1]}.");
        Assert.True(last.Min(it => it.Routines) <= first.Max(it => it.Routines), $"Routines grew: {first[^1]} to {last[^1]}.");
        Assert.True(last.Min(it => it.Subscribers) <= first.Max(it => it.Subscribers), $"Subscribers grew: {first[^1]} to {last[^1]}.");
    }

    static void PlayClassic()
    {
        Driver.TapWhenReady("PlayClassic");
        // Now and then the lobby offers the journey in place of a classic game; the player declines.
        Frames.Until(() => Driver.Bank is not null || Sight.CanTap("CloseJourneyPopup"));
        if (Sight.CanTap("CloseJourneyPopup"))
        {
            Driver.Tap("CloseJourneyPopup");
            Frames.Wait(1);
            if (Sight.CanTap("PlayClassic")) Driver.Tap("PlayClassic");
        }

        Driver.UntilBank();
        Rounds.Lose();
        Home();
    }

    /// <summary>The journey's current level, played by the bot until it is won or lost.</summary>
    static void PlayLevel()
    {
        Rounds.OpenLevel();
        while (GetAppStateQry.Execute() == "game" && Driver.Autoplay(50) > 0)
        {
        }

        Rounds.Lose();
        Home();
    }

    static void Home()
    {
        // The lobby may greet the player with a popup a moment after it opens.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Frames.Wait(3);
            RandomInputTests.ReachTheLobby("after a game");
        }
    }

    /// <summary>
    /// Every handler held by a static delegate or event of the game, its SDK, its framework and its engine; not the compiler's caches
    /// of lambdas, which fill as new code runs.
    /// </summary>
    static int CountSubscribers() =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name is { } name && name.StartsWith("Quadrine.") && name != "Quadrine.Tests")
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType) && !field.IsLiteral)
            .Sum(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
}
