using System.Diagnostics;

namespace Quadrine.Engine;

/// <summary>The running application: what it is, where its files are, and the moments that the host reports.</summary>
public static partial class App
{
    public const string Name = "Quadrine";
    public const string Identifier = "com.zandrel.quadrine";
    public const string Version = "1.0.0";

    /// <summary>After the pause hooks of the scenes; true when the window was minimised or is closing.</summary>
    public static event Action<bool>? Paused;

    public static event Action<bool>? FocusChanged;

    public static event Action? LowMemory;

    public static event Action<MemoryUsage>? MemoryUsageChanged;

    public static event Action? Quitting;

    /// <summary>After quitting, before the last writes.</summary>
    public static event Action? Unloading;

    /// <summary>The very last moment, after the worker's jobs have been waited for: for writing out what is still in memory.</summary>
    public static event Action? Closed;

    /// <summary>There is no editor; code that would behave differently in one asks here.</summary>
    public static bool IsEditor => false;

    /// <summary>The persistent data folder.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>The built content that ships with the program.</summary>
    public static string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>What the game would like; frames follow the display whatever it is.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>The host calls this first, on the thread that will run the frames.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another copy of the game is using it.</exception>
    public static void Open(string dataFolder)
    {
        DataFolder = dataFolder;
        OpenStorage();
        MainThread.Claim();
        TaskScheduler.UnobservedTaskException += (_, failure) => Log.Exception(failure.Exception.GetBaseException(), "a task");
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => CrashReport.Write((Exception)crash.ExceptionObject);
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.Broadcast(it => it.OnPause(paused));
        Log.Guard(() => Paused?.Invoke(paused));
        if (paused) Prefs.Save();
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Lifecycle.Broadcast(it => it.OnFocus(focused));
        Log.Guard(() => FocusChanged?.Invoke(focused));
    }

    public static void ReportLowMemory()
    {
        Lifecycle.Broadcast(it => it.OnLowMemory());
        Log.Guard(() => MemoryUsageChanged?.Invoke(MemoryUsage.Critical));
        Log.Guard(LowMemory);
    }

    /// <summary>Pauses, quits and flushes. Scenes are left standing, so that nothing is reported twice.</summary>
    public static void Close()
    {
        SetPaused(true);
        Lifecycle.Broadcast(it => it.OnQuit());
        Log.Guard(Quitting);
        Log.Guard(Unloading);
        var waited = Stopwatch.StartNew();
        Worker.Drain();
        foreach (var flush in Delegate.EnumerateInvocationList(Closed)) Log.Guard(flush);

        // The last writes: what changed since the last save, and every player's file whose latest text has not landed yet. The writer
        // is one of the jobs under way, so the close waits for it within the same bound as for the workers.
        Prefs.Save();
        var allWritten = OrderedFile.WriteUnsaved(Worker.LongestDrain - waited.Elapsed);
        CloseStorage(keepLock: !allWritten);
    }
}
