using Ironfern.GdprModule.Controllers;
using Zandrel;
using Zandrel.Popups;

namespace Ironfern.ZandrelPopupsModule;

/// <summary>Brings up the game's consent screen, and stores the consent when the player agrees.</summary>
public sealed class QuadrineGdprPopup : GDPRPopup
{
    /// <summary>The state of the default context in which the screen shows.</summary>
    public const string State = "privacy-popup";

    public override Task Show(string source)
    {
        if (Stage.Find<GdprPopupCtrl>(includeInactive: true) is not { } screen)
        {
            Log.Error("[MG][QuadrineGdprPopup][Show] -> no loaded scene has the consent screen");
            return Task.CompletedTask;
        }

        var agreed = new TaskCompletionSource();
        screen.onClickAgreeButton.Add(() =>
        {
            // The next popup may ask for the status as soon as this one completes.
            Log.Guard(() => SDK.DataRegulations.GDPRConsentStatus = true);
            agreed.TrySetResult();
        });
        ChangeAppStateCmd.Execute("", State);
        return agreed.Task;
    }
}
