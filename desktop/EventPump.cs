/*
 * Translates SDL events into calls on App and Input. The frame loop calls Pump before each frame;
 * Pump empties SDL's queue through Handle, which picks one case per event and ignores those it has
 * no case for. Pointer positions are converted from window units to screen units on the way. The
 * last left-button release is remembered between events, so that a press which merely repeats a
 * tap can be dropped.
 */
using static SDL.SDL_EventType;

namespace Quadrine.Desktop;

/// <summary>Hands the window's events to the engine. Touches arrive as the mouse events that SDL makes of them.</summary>
sealed unsafe class EventPump(GameWindow window)
{
    /// <summary>No finger comes down again this soon after lifting.</summary>
    const ulong EchoNanoseconds = 35_000_000;

    /// <summary>
    /// Several SDL keys may share one game key; a key that is not listed here never reaches the
    /// game.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
    };

    SDL_MouseButtonEvent lastRelease;

    /// <summary>While the game is paused this sleeps until something happens.</summary>
    public void Pump()
    {
        SDL_Event next;
        // The event that ends the sleep is already off SDL's queue, so it is handled here before
        // the loop drains the rest. Without the wait, a paused game would spin, as it runs no
        // frames.
        if (App.IsPaused && SDL_WaitEvent(&next)) Handle(next);
        while (SDL_PollEvent(&next)) Handle(next);
    }

    void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                App.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                App.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                App.SetFocused(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_LOW_MEMORY:
                App.ReportLowMemory();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.QueuePointerMove(ToScreen(next.motion.x, next.motion.y));
                break;
            // A press is an echo only at the exact point of the last release and within 35 ms of
            // it: after a release at 1,000 ms, one at 1,020 ms is dropped and one at 1,040 ms
            // counts.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(next.button):
                Press(ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                lastRelease = next.button;
                Input.QueuePointerUp(ToScreen(next.button.x, next.button.y));
                // A lifted finger, unlike a mouse, no longer points at anything, so the pointer
                // leaves as well.
                if (next.button.which == SDL_TOUCH_MOUSEID) Input.QueuePointerLeave();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.QueuePointerLeave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.QueueWheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            // Repeats that the system sends for a held key are skipped, so one hold gives one key
            // down.
            case SDL_EVENT_KEY_DOWN when !next.key.repeat && Keys.TryGetValue(next.key.key, out var pressed):
                Input.QueueKeyDown(pressed);
                break;
            case SDL_EVENT_KEY_UP when Keys.TryGetValue(next.key.key, out var released):
                Input.QueueKeyUp(released);
                break;
        }
    }

    /// <summary>Under an X11 window manager that grabs clicks and replays them, a very quick tap is reported twice.</summary>
    bool IsEcho(in SDL_MouseButtonEvent press) =>
        (press.x, press.y) == (lastRelease.x, lastRelease.y) && press.timestamp < lastRelease.timestamp + EchoNanoseconds;

    /// <summary>The log line shows what the player did just before a fault.</summary>
    static void Press(Vector2 point)
    {
        Log.Info($"Pressed at ({point.X:F0}, {point.Y:F0}) on {Input.HitTest(point)?.ToString() ?? "nothing"}.");
        Input.QueuePointerDown(point);
    }

    /// <summary>
    /// The window's size is read for each event, so positions stay right after a resize.
    /// </summary>
    Vector2 ToScreen(float x, float y) => Renderer.ToScreen(new Vector2(x, y), window.Size.X, window.Size.Y);
}
