using Ironfern.AnalyticsModule.Commands;
using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.Commands;
using Ironfern.AwardsModule.Services;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.Queries;

namespace Ironfern.AwardsModule.States;

/// <summary>The current journey's award set, and what the lobby has yet to reveal of it.</summary>
public static class AwardsState
{
    public static AwardRevealType AwardRevealType { get; set; }

    public static bool AwardIsPending => AwardRevealType.HasFlag(AwardRevealType.RevealAward);

    public static bool NeedToCollectAward { get; set; }

    public static AwardSet? CurrentAwardSet { get; private set; }

    public static bool IsCurrentAwardSetNull => CurrentAwardSet is null;

    /// <summary>Runs each time that a journey has been loaded.</summary>
    public static void Init()
    {
        AwardsService.Init();
        AwardsService.LoadData();
        SetCurrentAwardSet();
        AwardsEvents.AwardsStateReady?.Invoke();
    }

    /// <summary>Null before the first load.</summary>
    public static List<AwardSet>? GetAwardSets() => AwardsService.GetAwardsSet();

    public static AwardSet? GetAwardSetForJourneyId(int journeyId) =>
        GetAwardSets()?.Find(set => set.gameServerJourneyVariantId == journeyId);

    public static Sprite? GetLastCollectedSpriteForCurrentAwardSet() => CurrentAwardSet is { } set
        ? AssetBundleState.GetSpriteByName(set.assetBundleRewards, set.awardNames.ElementAtOrDefault(set.lastCollectedIndex))
        : null;

    /// <summary>Finds the current journey's set, or makes it.</summary>
    public static void SetCurrentAwardSet()
    {
        if (JourneyGameServerState.GetCurrentJourney() is not { } journey) return;
        if (JourneyState.GetGameServerJourneyDataModel() is null && JourneyState.GetJourneyDataModel() is null) return;

        CurrentAwardSet = GetAwardSetForJourneyId(journey.ID);
        if (CurrentAwardSet is null)
        {
            CurrentAwardSet = CreateNewAwardSetCmd.Execute(JourneyState.GetJourneyDataModel());
            AwardsService.AddAwardSet(CurrentAwardSet);
            AwardsService.SaveData();
        }
        else
        {
            UpdateCurrentAwardSet();
        }

        if (CurrentAwardSet is { journeyStart: 0, journeyEnd: 0 } && CheckCurrentActivationJourneyAndSetTimes()) AwardsService.SaveData();
        AwardsEvents.CurrentAwardsSetChanged?.Invoke();
    }

    /// <summary>Brings a stored set's colours, awards and pages up to date with the journey's document. Does not save.</summary>
    public static void UpdateCurrentAwardSet()
    {
        if (CurrentAwardSet is not { } set || JourneyState.GetGameServerJourneyDataModel() is not { } document) return;

        if (document.journeyBannerColors?.mainColor is { Length: > 0 } main) set.bannerMainColor = main;
        if (document.journeyBannerColors?.highlightColor is { Length: > 0 } highlight) set.bannerHighlightColor = highlight;
        SetAwardSetDataFromPaginationDataCmd.Execute(set, document.lobbyPaginationGridData);
        ValidateAndFixAwardsCmd.Execute(set);
    }

    /// <summary>Collects the award of the last page that the current level completes; call it before moving on from that level.</summary>
    public static void UnlockCurrentAward()
    {
        if (CurrentAwardSet is not { } set) return;

        NeedToCollectAward = true;
        var wonLevelNumber = JourneyState.CurrentLevelIndex + 1;
        var page = Array.FindLastIndex(GetLastLevelNumbersQry.Execute(set.pages), lastNumber => lastNumber <= wonLevelNumber);
        if (page >= 0) set.lastCollectedIndex = page;

        CheckCurrentActivationJourneyAndSetTimes();
        TriggerReceiveRewardEventCmd.Execute();
        AwardsService.SaveData();
    }

    /// <summary>Stamps the current set with its journey's start and end, and answers whether there are any yet. Does not save.</summary>
    public static bool CheckCurrentActivationJourneyAndSetTimes()
    {
        if (CurrentAwardSet is not { } set || JourneyGameServerState.IsCurrentActivationJourney() != true) return false;
        if (ActivationJourneyState.GetStartTime() is not { } start || ActivationJourneyState.GetEndTime() is not { } end) return false;

        (set.journeyStart, set.journeyEnd) = (start.Ticks, end.Ticks);
        return true;
    }

    /// <summary>Called when every set's bundle is there. Pictures are looked up as they are shown, so nothing needs linking.</summary>
    public static void LoadAndLinkAwardImagesData() { }
}
