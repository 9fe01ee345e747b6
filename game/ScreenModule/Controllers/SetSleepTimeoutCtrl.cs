namespace Ironfern.ScreenModule.Controllers;

/// <summary>Keeps the display awake while the game runs, unless it is given one of the system's own time-outs.</summary>
public sealed class SetSleepTimeoutCtrl : Behaviour
{
    public const int NeverSleep = -1;

    public int sleepTimeout = NeverSleep;

    protected override void OnCreated() => Screen.KeepAwake = sleepTimeout == NeverSleep;
}
