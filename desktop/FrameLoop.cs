/*
 * Runs the game until App.QuitRequested is set. Each round pumps events first and, unless the game
 * is paused, steps the engine by the time since the last frame's start, draws, presents and lets
 * the pacer wait.
 */
using System.Diagnostics;
using Quadrine.Composition;

namespace Quadrine.Desktop;

/// <summary>Events, a step, a picture and a wait, until the game is asked to close.</summary>
sealed class FrameLoop(GameWindow window, FrameLog? frameLog)
{
    readonly EventPump events = new(window);
    readonly FramePacer pacer = new(window);
    long previousStart = Stopwatch.GetTimestamp();
    bool keepingAwake;

    public void Run()
    {
        for (events.Pump(); !App.QuitRequested; events.Pump())
        {
            if (!App.IsPaused) RunFrame();
        }
    }

    void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        Loop.Step(Stopwatch.GetElapsedTime(previousStart, start).TotalSeconds);
        previousStart = start;
        window.Presenter.Draw(Renderer.Draw);
        // Taken before presenting, so that a wait for the display is not logged as work.
        var work = Stopwatch.GetElapsedTime(start);

        window.Presenter.Present();
        frameLog?.Record(work);
        FollowKeepAwake();
        pacer.Wait();
    }

    void FollowKeepAwake()
    {
        // SDL is called only when the wish changes, not every frame.
        if (keepingAwake == Screen.KeepAwake) return;

        keepingAwake = Screen.KeepAwake;
        if (keepingAwake) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }
}
