using Ironfern.SequencerModule.Controllers;

namespace Ironfern.Scenes;

/// <summary>Writes a <see cref="SequencerCtrl"/> as its list of steps. Attach the result to a node, like any behaviour.</summary>
static class Sequence
{
    /// <summary>Plays when something calls its <see cref="SequencerCtrl.Play"/>.</summary>
    public static SequencerCtrl Of(params Step[] steps)
    {
        var sequencer = new SequencerCtrl { sequenceSteps = [.. steps.Select(step => step.Ctrl)] };

        // A sequencer places its targets only when it is created, so a second play would show them early.
        foreach (var entrance in steps.Where(step => step.IsEntrance).Reverse()) sequencer.onSequenceStart.Add(entrance.Ctrl.Init);
        return sequencer;
    }

    /// <summary>Plays whenever its node is shown.</summary>
    public static SequencerCtrl OnEnable(params Step[] steps)
    {
        var sequencer = Of(steps);
        sequencer.playOnEnable = true;
        return sequencer;
    }
}
