using Ironfern.ConfirmationPopupModule.Commands;

namespace Ironfern.ConfirmationPopupModule.Controllers;

/// <summary>Lets a button or an event of a scene ask a question.</summary>
public sealed class TriggerConfirmationPopupCtrl : Behaviour
{
    public required ConfirmationPopupConfig confirmationPopupConfig;

    public void Trigger() => ShowConfirmationPanelPopupCmd.Execute(confirmationPopupConfig);
}
