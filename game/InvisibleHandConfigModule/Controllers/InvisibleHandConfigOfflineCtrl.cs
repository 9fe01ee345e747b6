using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.NetworkingModule.Queries;

namespace Ironfern.InvisibleHandConfigModule.Controllers;

/// <summary>Without network, puts the stored default texts in place of the downloads that will not come.</summary>
public sealed class InvisibleHandConfigOfflineCtrl : Behaviour
{
    protected override void OnStarted()
    {
        if (!IsOfflineQry.Execute()) return;

        InvisibleHandConfigState.HandleOfflineMode();
        InvisibleHandConfigState.SetInvHandToClassic();
    }
}
