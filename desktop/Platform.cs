using System.Runtime.InteropServices;
using Quadrine.Composition;

namespace Quadrine.Desktop;

/// <summary>SDL's life in the process, and the signals that close the game as the window's close button does.</summary>
sealed unsafe class Platform : IDisposable
{
    /// <summary>What SDL falls back on when it finds no display.</summary>
    static readonly string[] BlindDrivers = ["offscreen", "dummy", "evdev"];

    static readonly PosixSignal[] ClosingSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    readonly PosixSignalRegistration[] signals;

    public Platform()
    {
        SDL_SetAppMetadata(App.Name, App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        if (!NativeChatter.Muted(() => SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) || BlindDrivers.Contains(SDL_GetCurrentVideoDriver()))
            throw new MachineException($"{App.Name} needs a display, and none could be opened.");

        signals = [.. ClosingSignals.Select(signal => PosixSignalRegistration.Create(signal, AskToClose))];
    }

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
        SDL_Quit();
    }

    /// <summary>
    /// The system's message box, for a reason that keeps the game from starting; it returns when the player closes it. It is only asked
    /// for once a display was found, and the reason is on standard error whether or not a box could be shown.
    /// </summary>
    public static void ShowRefusal(string reason)
    {
        // The box does not wrap its text, and a path makes a long line: what the system said goes on a line of its own.
        var cause = reason.IndexOf(": ", StringComparison.Ordinal);
        var text = cause < 0 ? reason : $"{reason[..(cause + 1)]}\n{reason[(cause + 2)..]}";
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{App.Name} cannot start", text, null);
    }

    static void AskToClose(PosixSignalContext context)
    {
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
