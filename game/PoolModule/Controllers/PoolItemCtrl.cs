using Mossgrove.Common.Helpers;

namespace Ironfern.PoolModule.Controllers;

/// <summary>Switches its node off a while after each hand-out, so that a forgotten copy still returns to its pool.</summary>
public class PoolItemCtrl : Behaviour
{
    public float disableAfterTime = 3;

    Routine? _timer;

    public float DisableAfter { get => disableAfterTime; set => disableAfterTime = value; }

    protected override void OnEnabled()
    {
        _timer?.Stop();
        _timer = StartRoutine(DisableLater());
    }

    protected override void OnDisabled() => _timer?.Stop();

    IEnumerator<Wait> DisableLater()
    {
        yield return Helpers.GetWaitForSeconds(disableAfterTime);
        Node.Hide();
    }
}
