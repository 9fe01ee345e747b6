/*
 * Fills one banner from an award set. AwardsCtrl instantiates it and calls Init, which sets the
 * colours through the AwardColorCtrl parts below the node, then the texts, then whether the date
 * shows. While enabled it also listens for the start of an activation journey, whose dates may
 * only be known then.
 */
using System.Globalization;
using Ironfern.JourneyModule.States;

namespace Ironfern.AwardsModule.Controllers;

/// <summary>One journey's banner on the awards screen: its title, its dates and its two colours.</summary>
public sealed class AwardVisualCtrl : Behaviour
{
    const string DateFormat = "{0:d MMMM yyyy} - {1:d MMMM yyyy}";

    public required Label journeyTitle;
    public Label? journeyDate;

    AwardColorCtrl[]? _colorCtrls;
    bool _showDate;

    /// <summary>
    /// Searched once and then kept, inactive nodes included, so parts hidden at the time are
    /// coloured too. A part added after the first search gets no colours.
    /// </summary>
    AwardColorCtrl[] ColorCtrls => _colorCtrls ??= [.. Node.FindAll<AwardColorCtrl>(includeInactive: true)];

    public void Init(AwardSet awardSet, bool showDate)
    {
        // Must be set before SetAwardText, which writes the date only when this flag is true.
        _showDate = showDate;
        SetAwardColors(awardSet);
        SetAwardText(awardSet);
        SetDateTextVisibility(showDate);
    }

    public void SetAwardColors(AwardSet awardSet) =>
        ApplyBannerColors(Utils.HtmlStringToColor(awardSet.bannerMainColor), Utils.HtmlStringToColor(awardSet.bannerHighlightColor));

    public void ApplyBannerColors(Color main, Color highlight)
    {
        foreach (var ctrl in ColorCtrls) ctrl.SetColors(main, highlight);
    }

    public void SetAwardText(AwardSet awardSet)
    {
        // An untranslated or missing title leaves the text that the label already has.
        if (awardSet.journeyTitle != "") journeyTitle.Text = awardSet.journeyTitle;

        // A journey that was never started has no dates, which would read as the first day of the calendar.
        if (awardSet.journeyStart > 0 && awardSet.journeyEnd > 0)
            UpdateStartAndEndDateTime(new DateTime(awardSet.journeyStart), new DateTime(awardSet.journeyEnd));
        else if (_showDate && journeyDate is not null) journeyDate.Text = "";
    }

    public void UpdateStartAndEndDateTime(DateTime startDt, DateTime endDt)
    {
        // The invariant culture keeps month names in English whatever the device's language.
        if (_showDate && journeyDate is not null) journeyDate.Text = string.Format(CultureInfo.InvariantCulture, DateFormat, startDt, endDt);
    }

    public void SetDateTextVisibility(bool showDate) => journeyDate?.Active = showDate;

    protected override void OnCreated() => _colorCtrls ??= [.. Node.FindAll<AwardColorCtrl>(includeInactive: true)];

    protected override void OnEnabled() => ActiviationJourneyEvents.PlayerStartedActivationJourney += PlayerStartedActivationJourney;

    protected override void OnDisabled() => ActiviationJourneyEvents.PlayerStartedActivationJourney -= PlayerStartedActivationJourney;

    void PlayerStartedActivationJourney()
    {
        // Other journey types already take their dates from the award set, so the event is ignored
        // for them.
        if (JourneyGameServerState.GetCurrentJourney() is not { JourneyType: JourneyTypes.Activation }) return;
        // Both times are needed; with only one of them the label keeps its text.
        if (ActivationJourneyState.GetStartTime() is { } start && ActivationJourneyState.GetEndTime() is { } end) UpdateStartAndEndDateTime(start, end);
    }
}
