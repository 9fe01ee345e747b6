/*
 * Builds an award set in three steps: common fields from the current journey, then colours and
 * awards from the journey's document or the passed model, then a repair of the colours. Nothing is
 * stored or saved here; AwardsState.SetCurrentAwardSet adds the result to the list and saves it.
 */
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.Queries;
using Ironfern.UiModule.States;

namespace Ironfern.AwardsModule.Commands;

/// <summary>Makes the current journey's award set, from its document or, when it has none, from its model.</summary>
public static class CreateNewAwardSetCmd
{
    public static AwardSet Execute(JourneyDataModel? journeyData)
    {
        Log.Info("[MG][JQW-2347][CreateNewAwardSetCmd][Execute]");
        var journey = GetCurrentJourneyQry.Execute() ?? throw new InvalidOperationException("An award set needs a current journey.");
        // Comes before the initializer, which reads EndlessDataState.Pagination into the set's
        // pages.
        EndlessDataState.SetDataForJourneyLevels();

        // Missing dates become 0, which AwardsState and the banner read as not started. The total
        // of -1 stays if neither source supplies awards; a document with 4 pages, one of them
        // naming an award, raises it to 4.
        var set = new AwardSet
        {
            journeyTitle = Translations.Find(journey.TitleTranslationKey),
            journeyStart = GetCurrentStartDateQry.Execute()?.Ticks ?? 0,
            journeyEnd = GetCurrentEndDateQry.Execute()?.Ticks ?? 0,
            assetBundleMain = journey.AssetBundleMain ?? "",
            assetBundleRewards = journey.AssetBundleRewards ?? "",
            gameServerJourneyVariantId = journey.ID,
            gameServerJourneyPriority = journey.Priority,
            gameServerJourneyType = journey.JourneyType,
            totalAwards = -1,
            pages = EndlessDataState.Pagination,
            appVersion = App.Version,
        };

        if (JourneyState.GetGameServerJourneyDataModel() is { } document) FillFromDocument(set, document);
        else if (journeyData is not null) FillFromModel(set, journeyData);

        // Has to follow the filling, which may leave a colour empty or without its hash.
        ValidateAndFixAwardsCmd.Execute(set);
        return set;
    }

    static void FillFromDocument(AwardSet set, GameServerJourneyDataModel document)
    {
        set.bannerMainColor = document.journeyBannerColors?.mainColor ?? "";
        set.bannerHighlightColor = document.journeyBannerColors?.highlightColor ?? "";
        SetAwardSetDataFromPaginationDataCmd.Execute(set, document.lobbyPaginationGridData);
    }

    /// <summary>The model keeps its last awards, one for each page, each won with that page's last level.</summary>
    static void FillFromModel(AwardSet set, JourneyDataModel model)
    {
        set.bannerMainColor = Utils.ColorToHtmlString(model.JourneyBannerColors.main);
        set.bannerHighlightColor = Utils.ColorToHtmlString(model.JourneyBannerColors.highlight);
        if (model.GetAwardImagesData() is not { awardImages: { } images } awards) return;

        var lastNumbers = GetLastLevelNumbersQry.Execute(set.pages);
        // With 5 images and last levels 10, 20 and 30, images 3, 4 and 5 get those numbers. With
        // fewer images than pages, Zip stops early and the later pages get none.
        awards.awardImages = [.. images.TakeLast(lastNumbers.Length).Zip(lastNumbers, (image, last) => image with { levelNumber = last })];
        // An award without an image keeps an empty name, so indexes still match the images.
        set.awardNames = [.. awards.awardImages.Select(award => award.image?.Name.Replace("(Clone)", "") ?? "")];
        set.totalAwards = set.awardNames.Length;
    }
}
