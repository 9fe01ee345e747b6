/*
 * Logs the showing of the popup and the player's answer, and acts on that answer. Creation wires
 * the buttons, while OnScreenShown is public and stamps the time that the cool-down in
 * ReviewUsState reads. Submit marks the player as having reviewed, weighs the shared rating
 * against the configured limit, starts the store review or a support mail, and then requests the
 * back state.
 */
using System.Globalization;
using Ironfern.AnalyticsModule.States;
using Ironfern.NetworkingModule.Commands;
using Ironfern.NetworkingModule.Queries;
using Ironfern.ReviewModule.Commands;
using Ironfern.ReviewModule.States;
using Zandrel;

namespace Ironfern.ReviewModule.Controllers;

/// <summary>The rating popup: a high rating goes to the store's review, a low one to a mail to support.</summary>
public sealed class ReviewCtrl : Behaviour
{
    public const string Context = "review-us";

    public required Button btnSubmit;
    public Button? btnClose;

    static GameSettingsDataModel Settings => GameServerState.GameServerConfig;

    static string Details => string.Format(CultureInfo.InvariantCulture, "rate_us_app_start_{0}", SDK.Stats.AppStartCount);

    /// <summary>The screen name of the scene in front, as reports name it.</summary>
    static string Source => AnalyticsState.SceneNameToEventName(Stage.ActiveScene.Name);

    static string GameType => Source == AnalyticsState.ScreenNameGame ? GameStates.GameMode.ToString() : "";

    /// <summary>The cool-down starts here, when the player has actually seen the popup.</summary>
    public void OnScreenShown()
    {
        SDK.Analytics.LogEvent(new Event
        {
            Name = AnalyticEvents.ScreenShown,
            ScreenName = "Rate_US",
            GameType = GameType,
            Payload = new() { ["source"] = Source, ["details"] = Details },
        });
        ReviewUsState.SetLastSeenTime();
    }

    protected override void OnCreated()
    {
        btnSubmit.onClick.Add(Submit);
        btnClose?.onClick.Add(Close);
    }

    void Submit()
    {
        ReviewUsState.HasReviewed = true;
        // The row of stars also sets this value without notifying, so it is read at the tap
        // instead of being tracked through change events.
        var rating = ReviewUsState.Rating.GetValue();
        var stars = string.Format(CultureInfo.InvariantCulture, "{0}_stars", rating);
        // With a limit of 3, a rating of 4 goes to the store and 3 to the mail; without a config
        // the limit is 0, so 1 is enough for the store.
        if (rating > (ReviewUsState.Config?.sendSupportIfStarsLessOrEqualTo ?? 0))
        {
            SendInteraction(stars, "no_redirect");
            ShowReviewCmd.Execute();
        }
        else
        {
            SendInteraction(stars, "redirect");
            OpenAddressCmd.Execute(SupportMail());
        }

        ChangeAppStateCmd.Execute(Context, AppModule.States.AppState.BackStateName);
    }

    /// <summary>
    /// Leaves HasReviewed untouched, so closing does not rule out a later prompt.
    /// </summary>
    static void Close() => SendInteraction("close", type: null);

    static string SupportMail()
    {
        // In a mailto address "+" is a literal plus and not a space, so those left after escaping
        // become "%20".
        var subject = GetSupportEmailBodyQry.EscapeUrl(Settings.SupportSubject.GetValue()).Replace("+", "%20", StringComparison.Ordinal);
        var body = GetSupportEmailBodyQry.Execute().Replace("+", "%20", StringComparison.Ordinal);
        return $"mailto:{Settings.SupportEmail.GetValue()}?subject={subject}&body={body}";
    }

    static void SendInteraction(string value, string? type)
    {
        var payload = new Dictionary<string, object?> { ["source"] = "Rate_Us", ["details"] = Details };
        // A close has no type, and its payload then lacks the key instead of holding null.
        if (type is not null) payload["type"] = type;

        SDK.Analytics.LogEvent(new Event
        {
            Name = AnalyticEvents.ScreenInteraction,
            ScreenName = "Review",
            GameType = GameType,
            ArgumentType = "screen_element",
            ArgumentValue = value,
            Payload = payload,
        });
    }
}
