using Ironfern.ClassicModule.Commands;
using Ironfern.DataModels;
using Ironfern.Game.Controllers;
using Ironfern.Game.Queries;
using Ironfern.Game.States;
using Ironfern.InvisibleHandConfigModule.Commands;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.Scenes.Game;
using Ironfern.ShapesModule.Commands;
using Ironfern.ShapesModule.Controllers;
using Ironfern.ShapesModule.States;
using Ironfern.SpecialShapes.States;
using Quadrine.Composition;
using Quadrine.Playtest;
using Quadrine.Playtest.Bot;

namespace Quadrine.Benchmarks.Generator;

/// <summary>The game's own board and generator, with the bot's moves made on masks: no frame runs and nothing is drawn.</summary>
sealed class SimulatedTable : IDisposable
{
    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("quadrine-");
    readonly GridCtrl grid;

    /// <param name="configText">Without one, the built-in classic configuration holds.</param>
    /// <param name="withSpecialShapes">The player has unlocked every special shape; otherwise none, and never will.</param>
    public SimulatedTable(string? configText, bool withSpecialShapes)
    {
        Log.Written += entry =>
        {
            if (entry.Severity == LogSeverity.Error) Console.Error.WriteLine(entry);
        };
        Frames.Begin(seed: 0, DateTime.UtcNow);
        App.Open(dataFolder.FullName);
        GameRoot.Compose(new Options());
        InitClassicConfigCmd.HandleOfflineMode();

        var board = new BoardView();
        grid = board.Grid;
        Stage.Register(nameof(SimulatedTable), () => new Node { new SetCurrentShapeDatabaseCtrl(), board.Root });
        Stage.LoadNow(nameof(SimulatedTable));
        Frames.Step();

        LoadOverrideInvHandConfigWithJsonCmd.Execute(configText);
        if (withSpecialShapes)
            foreach (var id in SpecialShapesState.ShapeRarityTiers.Keys) SpecialShapesState.UnlockShape(id, invokeShapeUnlocked: false);
        SpecialShapesState.RefreshUnlockedStatus();
        SpecialShapesState.HasUnlockedSpecialShapeThisGame = true;
    }

    public static ShapeData[] ChooseBank()
    {
        GameStates.ResetBeforeRound();
        var offered = ShapeState.GetShapeDatabase()!.GetUnlockedAndAvailableShapes();
        return GetShapesBasedOnScoresQry.Execute(offered, InvisibleHandConfigState.InvisibleHandConfigData);
    }

    public void Lay(ulong occupied) =>
        grid.SetGridData([.. Enumerable.Range(0, GameStates.ConstantTotalSlots).Select(cell => (int)(occupied >> cell & 1))]);

    /// <summary>Plays one game from an empty board, without revives, and answers how many placements it lasted.</summary>
    /// <param name="plansAhead">The bot plans the whole bank; otherwise it takes the shapes from the left, one at a time.</param>
    public int Play(int seed, bool plansAhead, int mostPlacements)
    {
        Rng.Seed(seed);
        GameStates.ResetBeforeGame();
        ResetAllShapesBeforeGamesCmd.Execute();

        var (position, placements) = (new Position(0), 0);
        List<Piece> pieces = [];
        for (; placements < mostPlacements; placements++)
        {
            if (pieces.Count == 0) pieces = Deal(position, isFirst: placements == 0);

            List<Piece> considered = plansAhead ? pieces : [.. pieces.Where(piece => piece.Footprint.Fits(position.Occupied)).Take(1)];
            if (Planner.Choose(position, considered) is not var (slot, row, col)) break;

            var played = pieces.Find(piece => piece.Slot == slot);
            position = position.After(played.Footprint.Blocks << (row * GameStates.Cols + col), 0, out _, out _);
            pieces.Remove(played);
        }

        return placements;
    }

    public void Dispose()
    {
        App.Close();
        dataFolder.Delete(recursive: true);
    }

    List<Piece> Deal(Position position, bool isFirst)
    {
        Lay(position.Occupied);
        var bank = ChooseBank();
        GameStates.ShapeBankHistory.Add(Array.ConvertAll(bank, shape => shape.Guid));
        if (!isFirst) GameStates.BankRefreshCount++;
        return [.. bank.Select((shape, slot) => new Piece(slot, shape.Footprint))];
    }
}
