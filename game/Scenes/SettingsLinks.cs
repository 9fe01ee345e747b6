/*
 * Builds two parts of the settings popup: the row of link buttons and the panel with the player's
 * ids. SettingsScreen places both, and shares its analytics controller with Build, which stores
 * the new buttons in it.
 */
using Ironfern.AnalyticsModule.Controllers;
using Ironfern.GameServerModule.Controllers;
using Ironfern.NetworkingModule.Controllers;
using Ironfern.ReviewModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The small print of the settings: support, a review, the privacy policy, the terms, and the player's ids.</summary>
static class SettingsLinks
{
    /// <summary>
    /// Fills in the four link buttons of the given controller as well as returning the row, so it
    /// must run before anything reads them.
    /// </summary>
    public static Node Build(TriggerSettingsAnalyticsEventCtrl reports)
    {
        reports.btnHelp = Link("Help", "icons/mail").With(new SupportBtnCtrl());
        reports.btnReview = Link("Review", "icons/star");
        reports.btnPrivacy = Link("Privacy", "icons/lock").With(new OpenUrlOnBtnClicked { _url = ConsentScreen.PrivacyUrl });
        reports.btnTc = Link("Terms", "icons/info").With(new OpenUrlOnBtnClicked { _url = ConsentScreen.TermsUrl });

        // Review has no controller of its own on the button: it only sets the state that
        // ReviewPopup follows.
        reports.btnReview.SetsState(ReviewPopup.Context, ReviewPopup.Shown);
        var links = Kit.Row(12, reports.btnHelp, reports.btnReview, reports.btnPrivacy, reports.btnTc);
        return links.With(new ReviewBtnVisibilityHandlerCtrl { reviewBtnObj = reports.btnReview });
    }

    /// <summary>Hidden unless the server's settings ask for it. A tap copies the id that support needs.</summary>
    public static Node PlayerIds()
    {
        var text = Kit.Label(TextStyle.Caption).Aligned(Anchor.Left).Stretched(20);
        var debugMark = Kit.Badge();
        var panel = Kit.Pressable("CopyId", Kit.PopupContentWidth, 170, Kit.Well(), text, debugMark);
        text.MinFontSize = 20;

        // The label goes to the controller empty, and the tap is wired to the same controller, so
        // the shown text and the copied id come from one place.
        var ids = new GameServerDebugCtrl { _debugPanel = panel, _debugTxt = text };
        panel.onClick.Add(ids.CopyIdToClipboard);
        return panel.With(ids, new SetGameObjActiveDebugCtrl { _target = debugMark });
    }

    /// <summary>
    /// The name is both the node's name and the end of the text's key: "Help" shows
    /// "Settings/Help". A new link therefore needs a translation under that key.
    /// </summary>
    static Button Link(string name, string icon) => Kit.Pressable(
        name, 186, 140, Kit.Icon(icon, 64).At(0, 28), Kit.Text($"Settings/{name}", TextStyle.Caption).At(0, -40));
}
