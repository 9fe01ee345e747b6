using Ironfern.HapticsModule.Commands;

namespace Ironfern.HapticsModule.Controllers;

/// <summary>Lets a scene bind a vibration to an event.</summary>
public sealed class TriggerHapticsCtrl : Behaviour
{
    public void TriggerRawHaptics() => TriggerRawHapticsCmd.Execute();

    public void TriggerRawHaptics(int duration, float scale) => TriggerRawHapticsCmd.Execute(duration, scale);
}
