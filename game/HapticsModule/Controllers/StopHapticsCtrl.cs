using Ironfern.HapticsModule.Commands;

namespace Ironfern.HapticsModule.Controllers;

/// <summary>Lets a scene bind the end of all vibration to an event.</summary>
public sealed class StopHapticsCtrl : Behaviour
{
    public void StopHaptics() => StopAllHapticsCmd.Execute();
}
