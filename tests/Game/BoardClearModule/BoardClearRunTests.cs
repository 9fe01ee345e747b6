/*
 * Checks the picture that a board shows when it is cleared or a game opens: it enters, may wait,
 * and exits. Place builds a two-by-two picture with a runner and records the runner's four events
 * in a list, to which tests add "done" from the completion callback. The order of that list shows
 * how far a run has got, and the blocker's HitTest shows whether input is held back.
 * BoardClearExitReady is the static signal that releases a waiting journey picture.
 */
using Ironfern.BoardClearModule.Controllers;
using Ironfern.BoardClearModule.DataModels;
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;

namespace Quadrine.Tests.Game.BoardClearModule;

public class BoardClearRunTests
{
    const int Side = 2;

    /// <summary>
    /// The test class is created anew for each case, so the blocker starts switched off and the
    /// event list starts empty.
    /// </summary>
    readonly Node blocker = new HitTarget("Blocker") { HitTest = false };
    readonly List<string> events = [];

    [FreshTheory]
    [InlineData(GameModes.Journey, true, true)]
    [InlineData(GameModes.Journey, false, false)]
    [InlineData(GameModes.Classic, true, false)]
    public void The_opening_picture_waits_for_the_goals_only_in_a_journey_with_the_intro_on(GameModes mode, bool intro, bool waits)
    {
        GameStates.GameMode = mode;
        GameServerState.GameServerConfig.JourneyConfig.GetValue().enableBlockTransitionIntro = intro;
        var (runner, grid) = Place(new StartTransitionConfigRunnerCtrl { boardClearConfigs = [Config()] });

        runner.RunConfig(grid, blocker, () => events.Add("done"));
        // Config's delays come to 1.1 s at most, even with a step for each cell. A run that has
        // not exited after 3 s is therefore waiting, not slow.
        Frames.Wait(3);
        Assert.Equal(waits, blocker.HitTest);
        Assert.Equal(waits ? ["enter", "entered"] : ["enter", "entered", "exit", "exited", "done"], events);

        // The signal is sent in all three cases. It releases the waiting run, and it must not make
        // a finished one exit a second time, so the same list is expected for both.
        BoardClearEvents.BoardClearExitReady?.Invoke();
        Frames.Wait(1);
        Assert.Equal(["enter", "entered", "exit", "exited", "done"], events);
        Assert.False(blocker.HitTest);
    }

    [FreshFact]
    public void A_runner_switched_off_after_the_game_left_the_journey_no_longer_answers_the_goals()
    {
        GameStates.GameMode = GameModes.Journey;
        var (runner, grid) = Place(new StartTransitionConfigRunnerCtrl { boardClearConfigs = [Config()] });
        runner.RunConfig(grid, blocker);
        Frames.Wait(1);

        // The mode changes before the runner is switched off, so letting go of the signal must not
        // depend on the mode still being Journey.
        GameStates.GameMode = GameModes.Classic;
        runner.Enabled = false;
        BoardClearEvents.BoardClearExitReady?.Invoke();
        Frames.Wait(1);
        // A runner that still listened would have begun its exit on the signal.
        Assert.DoesNotContain("exit", events);
    }

    [FreshFact]
    public void An_emptied_board_hands_its_grid_and_blocker_to_the_run_that_the_scene_binds()
    {
        var runner = new BoardClearConfigRunnerCtrl { boardClearConfigs = [Config()] };
        var (_, grid) = Place(runner);
        // Switched on by hand to show that the controller turns the blocker off when it starts.
        blocker.HitTest = true;
        var ctrl = grid.Node.Add(new BoardClearCtrl { clickBlocker = blocker });
        Frames.Step();
        Assert.False(blocker.HitTest);

        // The controller knows no runner; it passes its grid and blocker to whoever is bound here.
        // Without this binding the board would clear and no picture would run.
        ctrl.onBoardCleared.Add((picture, pointer) => runner.RunConfig(picture, pointer, () => events.Add("done")));
        ctrl.TestBoardClear();
        // Short enough to catch the run in progress, while the blocker must still hold input back.
        Frames.Wait(0.2);
        Assert.True(blocker.HitTest);

        Frames.Wait(2);
        Assert.Equal(["enter", "entered", "exit", "exited", "done"], events);
        // The exit must leave the cell images opaque, or the next run would start with invisible
        // cells.
        Assert.All(grid.Node.FindAll<BoardClearItemAnimationCtrl>(), cell => Assert.Equal(1, cell.cellImage.Opacity));
    }

    (T Runner, BoardClearGridCtrl Grid) Place<T>(T runner) where T : BoardClearConfigRunnerCtrl
    {
        // Needs one cell for each entry of the layout in Config, so both sizes hang on Side.
        var cells = Enumerable.Range(0, Side * Side).Select(index =>
        {
            var image = new Image();
            var cell = new BoardClearItemAnimationCtrl { cellImage = image };
            cell.onEnter.Add(() => cell.Node.Alpha = 1);
            cell.onExit.Add(() => cell.Node.Alpha = 1);
            return new Node($"Cell{index}") { cell, image };
        }).ToArray();
        var container = new Node("Cells") { cells };
        var grid = new BoardClearGridCtrl { blocksContainer = container, spriteLookup = ShapeImageLutDataModel.BuiltIn };
        // The recorders are added before the nodes are placed, so no event of a run can be missed.
        runner.onEnterStarted.Add(() => events.Add("enter"));
        runner.onEnterCompleted.Add(() => events.Add("entered"));
        runner.onExitStarted.Add(() => events.Add("exit"));
        runner.onExitCompleted.Add(() => events.Add("exited"));
        Fresh.Place(new Node("Picture") { grid, runner, container, blocker });
        // The grid is set up once its container with the cells is on the stage, and before any run
        // uses it.
        grid.InitialiseGrid();
        return (runner, grid);
    }

    /// <summary>
    /// The layout lists Side * Side = 4 values. The short delays keep a run well inside the waits
    /// of the tests, but long enough to be seen in progress after 0.2 s.
    /// </summary>
    static BoardClearConfigDataModel Config() => new()
    {
        gridLayouts = [new GridLayoutDataModel { gridSize = Side, gridData = [1, 2, 3, 4] }],
        entryPattern = new InstantGridAnimation(),
        entryStepDelay = 0.1f,
        preExitDelay = 0.2f,
        exitPattern = new ColumnGridAnimation(),
        exitStepDelay = 0.1f,
        postExitDelay = 0.1f,
    };
}
