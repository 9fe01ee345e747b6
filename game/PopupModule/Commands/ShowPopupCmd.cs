/*
 * Hands the config to the scene's PopupCtrl, and throws where ClosePopupCmd would quietly do
 * nothing without one.
 */
using Ironfern.PopupModule.Controllers;

namespace Ironfern.PopupModule.Commands;

/// <summary>Shows the scene's generic popup.</summary>
public static class ShowPopupCmd
{
    public static void Execute(PopupConfig popupConfig) =>
        (PopupCtrl.Instance ?? throw new InvalidOperationException("This scene has no generic popup.")).ShowPopup(popupConfig);
}
