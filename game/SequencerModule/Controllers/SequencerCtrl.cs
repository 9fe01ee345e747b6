namespace Ironfern.SequencerModule.Controllers;

/// <summary>Plays a list of steps one after another: the reveals, highlights and rewards that scenes author.</summary>
public class SequencerCtrl : Behaviour
{
    public bool playOnStart;
    public bool playOnEnable;
    public readonly SceneEvent onSequenceStart = new();
    public readonly SceneEvent onSequenceComplete = new();

    // Private, so that a copy of a live subtree does not share steps that are bound to the original's nodes.
    readonly SequencerStepCtrl?[] _steps = [];
    Routine? _sequence;

    public SequencerStepCtrl?[] sequenceSteps { get => _steps; init => _steps = value; }

    IEnumerable<SequencerStepCtrl> Steps => sequenceSteps.OfType<SequencerStepCtrl>();

    /// <summary>Starts over from the first step. A step that is under way runs to its end beside the new play.</summary>
    public void Play()
    {
        _sequence?.Stop();
        _sequence = StartRoutine(PlaySteps());
    }

    /// <summary>Runs backwards, so that of several steps on one target the earliest decides how it looks before the play.</summary>
    public void Init()
    {
        foreach (var step in Steps.Reverse()) step.Init();
    }

    public void Restore()
    {
        foreach (var step in Steps) step.Restore();
    }

    protected override void OnCreated() => Init();

    protected override void OnEnabled()
    {
        if (playOnEnable) Play();
    }

    protected override void OnStarted()
    {
        if (playOnStart) Play();
    }

    protected override void OnDisabled()
    {
        foreach (var step in Steps) step.Disable();
    }

    IEnumerator<Wait> PlaySteps()
    {
        onSequenceStart.Invoke();
        foreach (var step in Steps) yield return StartRoutine(step.Execute());
        onSequenceComplete.Invoke();
    }
}
