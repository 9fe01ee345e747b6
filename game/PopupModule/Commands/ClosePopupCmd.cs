using Ironfern.PopupModule.Controllers;

namespace Ironfern.PopupModule.Commands;

/// <summary>Closes the scene's generic popup without telling whoever opened it.</summary>
public static class ClosePopupCmd
{
    public static void Execute() => PopupCtrl.Instance?.ClosePopup();
}
