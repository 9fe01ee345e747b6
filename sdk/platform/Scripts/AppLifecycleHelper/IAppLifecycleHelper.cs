namespace Zandrel;

/// <summary>The engine's pause, focus, frames and routines, for services that are not behaviours themselves.</summary>
public interface IAppLifecycleHelper
{
    /// <summary>Whether the app is pausing, and on a resume how many seconds the pause lasted.</summary>
    event Action<bool, float>? OnApplicationPauseEvent;

    event Action<bool>? OnApplicationFocusEvent;

    /// <summary>Once a frame, with its length in seconds.</summary>
    event Action<float>? OnUpdate;

    /// <summary>Seconds spent paused in this process, a pause in progress included.</summary>
    float TotalPauseTime { get; }

    /// <summary>Keeps growing after focus returns; 0 only before the first loss.</summary>
    float TimeFromLastUnfocus { get; }

    /// <summary>Completes when the wait is over, whatever scenes load meanwhile.</summary>
    Task AsyncYieldInstruction(Wait instruction);

    Routine StartRoutine(IEnumerator<Wait> steps);
}
