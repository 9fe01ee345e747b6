namespace Ironfern.SequencerModule.DataModels;

/// <summary>The moments of one step that a scene can bind.</summary>
public sealed class SequencerStepEvents
{
    public readonly SceneEvent onStepStart = new();
    public readonly SceneEvent onCommandExecute = new();
    public readonly SceneEvent onCommandComplete = new();
    public readonly SceneEvent onStepComplete = new();
}
