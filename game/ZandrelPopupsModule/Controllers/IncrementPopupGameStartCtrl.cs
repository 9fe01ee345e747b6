using Zandrel.Popups;

namespace Ironfern.ZandrelPopupsModule.Controllers;

/// <summary>Counts a game for the popups' triggers as its scene starts.</summary>
public sealed class IncrementPopupGameStartCtrl : Behaviour
{
    protected override void OnStarted() => PopupManager.Instance.IncrementGameStartCount();
}
