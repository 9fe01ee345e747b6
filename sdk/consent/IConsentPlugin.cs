namespace Zandrel.GoogleCMP;

/// <summary>The consent platform. It brings its information up to date unasked, and answers to <see cref="GoogleCMPCallback"/>.</summary>
public interface IConsentPlugin
{
    bool GetConsentRequired();

    bool GetRequestConsentInfoUpdateFinished();

    /// <summary>The consent string follows as a message when the form has closed.</summary>
    void ShowCMPPopup();
}
