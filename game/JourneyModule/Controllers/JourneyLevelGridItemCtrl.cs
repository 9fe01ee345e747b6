using Zandrel;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>In the server's debug mode, a tap on a lobby cell plays that cell's level.</summary>
public sealed class JourneyLevelGridItemCtrl : BaseBtnCtrl
{
    public JourneyCtrl? _journeyCtrl;
    public int _levelIdx;

    protected override void OnBtnClicked()
    {
        if (!SDK.GameServer.DebugMode) return;

        base.OnBtnClicked();
        if (_journeyCtrl is null)
        {
            Log.Error("[MG][LevelBtnCtrl][OnBtnClicked] -> _journeyCtrl == null");
            return;
        }

        SetInteractable(false);
        _journeyCtrl.PlayLevel(_levelIdx);
    }
}
