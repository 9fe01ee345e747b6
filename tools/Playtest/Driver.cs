using System.Collections.Concurrent;
using Ironfern.AppModule.States;
using Quadrine.Composition;

namespace Quadrine.Playtest;

/// <summary>Plays the whole game as a player does, through pointer and key events alone. Points are in screen units, Y up.</summary>
public static partial class Driver
{
    const int DragFrames = 12;

    static readonly ConcurrentQueue<string> ErrorLines = [];

    /// <summary>The error lines logged since <see cref="Start"/>.</summary>
    public static IReadOnlyList<string> Errors => [.. ErrorLines];

    /// <summary>Starts the game on the open engine and runs its first frame.</summary>
    public static void Start(Options? options = null)
    {
        Log.Written += entry =>
        {
            if (entry.Severity == LogSeverity.Error) ErrorLines.Enqueue(entry.Message);
        };
        GameRoot.Start(options ?? new Options());
        Frames.Step();
    }

    public static void UntilScene(string name) =>
        Frames.Until(() => Stage.ActiveScene.Name == name || Stage.IsLoaded(name), what: $"the scene {name}");

    public static void UntilState(string context, string state) =>
        Frames.Until(() => AppState.GetState(context) == state, what: $"the state {state} of {context}");

    public static void UntilButton(string name) => Frames.Until(() => Sight.CanTap(name), what: $"the button {name}");

    /// <summary>Clicks the centre of that button; fails when it is hidden, disabled or covered.</summary>
    public static void Tap(string name) => Click(Sight.Reach(name).WorldRect.Center);

    public static void TapWhenReady(string name)
    {
        UntilButton(name);
        Tap(name);
    }

    public static void Click(Vector2 point)
    {
        Hold(point);
        Release();
    }

    public static void Drag(Vector2 from, Vector2 to)
    {
        Hold(from);
        MoveTo(to);
        Release();
    }

    public static void Hold(Vector2 point) => Act(() => Input.QueuePointerDown(point));

    /// <summary>Glides there over a few frames, and rests for one.</summary>
    public static void MoveTo(Vector2 point)
    {
        var from = Input.PointerPosition;
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            var next = Vector2.Lerp(from, point, (float)frame / DragFrames);
            Act(() => Input.QueuePointerMove(next));
        }

        Frames.Step();
    }

    /// <summary>Lifts off like a finger, so that nothing stays lit under a pointer in later pictures.</summary>
    public static void Release() => Act(() =>
    {
        Input.QueuePointerUp(Input.PointerPosition);
        Input.QueuePointerLeave();
    });

    public static void Press(Key key) => Act(() =>
    {
        Input.QueueKeyDown(key);
        Input.QueueKeyUp(key);
    });

    public static void Minimise()
    {
        App.SetFocused(false);
        App.SetPaused(true);
    }

    public static void Restore()
    {
        App.SetPaused(false);
        App.SetFocused(true);
    }

    public static void SetNetwork(bool on) => Http.Reachability = on ? Reachability.LocalNetwork : Reachability.None;

    static void Act(Action queueEvents)
    {
        if (App.IsPaused) throw new PlaytestException("The game is minimised.");

        queueEvents();
        Frames.Step();
    }
}
