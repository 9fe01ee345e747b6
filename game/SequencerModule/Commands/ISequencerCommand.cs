namespace Ironfern.SequencerModule.Commands;

/// <summary>What a step does to its target.</summary>
public interface ISequencerCommand
{
    /// <summary>Remembers how the target is at home, and applies the look that it has before the play.</summary>
    void Init();

    /// <summary>Completes at once when the target is gone.</summary>
    void Execute(Action? commandCompleteCallback);

    void Restore();

    /// <summary>Stops without completing.</summary>
    void Disable();
}
