using Ironfern.ConfirmationPopupModule.Controllers;

namespace Ironfern.ConfirmationPopupModule.Commands;

/// <summary>Puts a question into the scene's confirmation popup, and enters the state in which the scene shows it.</summary>
public static class ShowConfirmationPanelPopupCmd
{
    public static void Execute(ConfirmationPopupConfig config)
    {
        var popup = ConfirmationPopupCtrl.Instance ?? throw new InvalidOperationException("This scene has no confirmation popup.");
        popup.ConfigureConfirmationPopup(config);
        ChangeAppStateCmd.Execute("", ConfirmationPopupCtrl.ConfirmationPopupState);
    }
}
