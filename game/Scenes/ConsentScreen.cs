/*
 * Builds a consent popup that follows the default state context: it shows when the GDPR popup's
 * state is entered and closes when that state is left. Agreeing does not close it directly but
 * sets the context to "splash", and leaving the popup's state does the rest.
 */
using Ironfern.GdprModule.Controllers;
using Ironfern.ZandrelPopupsModule;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>Asks the player to agree to the terms and the privacy policy. It belongs in the splash, where the popups run.</summary>
public static class ConsentScreen
{
    public const string TermsUrl = ContentLayout.ServerOrigin + "/terms";
    public const string PrivacyUrl = ContentLayout.ServerOrigin + "/privacy";

    public static Node Build()
    {
        var text = Kit.Paragraph(Translations.Get("Consent/Text")).Named("ConsentText");
        text.HitTest = true;
        var agree = Kit.Button("Agree", "Consent/Agree", Palette.Green);
        // Starts inactive, so nothing is seen until the state is entered.
        var popup = Kit.Popup(Kit.Icon("icons/heart", 180), text, agree).Titled("Consent/Title").Inactive();

        var ctrl = new GdprPopupCtrl { bodyText = text, agreeButton = agree, tosUrl = TermsUrl, privacyUrl = PrivacyUrl };
        return new Node("Consent")
        {
            Wire.OnState(Wire.Default, QuadrineGdprPopup.State, entered: popup.Show, left: popup.Close),
            ctrl.onClickAgreeButton.SetsState(Wire.Default, "splash"),
            popup.With(ctrl),
        };
    }
}
