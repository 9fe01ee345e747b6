using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.IQPuzzleModule.States;
using Ironfern.LobbyModule.States;
using System.Text.RegularExpressions;
using Zandrel;

namespace Quadrine.Tests.Play;

/// <summary>The ways to a chest and through its screen that whole-game tests share.</summary>
static class Chests
{
    public static IQPuzzleGachaResultsDataModel? Pending => IQPuzzleProgressionState.PendingGachaResults;

    public static int Unlocked => IQPuzzleProgressionState.IQPuzzleProgressionDataModel.puzzleProgressions.Sum(puzzle => puzzle.PiecesUnlocked.Count);

    /// <summary>Starts past the tutorial, and waits until the collection's pictures are in, without which no chest is earned.</summary>
    public static void LaunchWithCollection()
    {
        Rounds.Launch();
        Frames.Until(() => IQPuzzleProgressionState.InitialAssetsDownloaded, what: "the collection's pictures");
    }

    /// <summary>A long classic game fills the chest counter whatever the draw, so it always ends with a chest.</summary>
    public static void EarnClassicChest()
    {
        Rounds.StartWith("PlayClassic");
        while (GetAppStateQry.Execute() == "game") Driver.Autoplay(400);
        Driver.UntilButton("Home");
        Assert.NotNull(Pending);
    }

    /// <summary>Wins the level on show and goes on with its next level's button, until a won level has a chest to open first.</summary>
    public static void WinLevelsUntilAChest()
    {
        while (true)
        {
            while (GetAppStateQry.Execute() == "game") Driver.Autoplay(400);
            Assert.Equal("game-success", GetAppStateQry.Execute());
            var previous = Driver.Bank;
            Driver.TapWhenReady("NextLevel");
            if (Pending is not null) return;
            Frames.Until(() => !previous.IsAlive());
            Driver.UntilBank();
        }
    }

    public static void BackToTheChest()
    {
        Driver.TapWhenReady("Home");
        Driver.UntilScene(LobbyState.GetMainMenuSceneName());
        Driver.UntilButton("OpenChest");
    }

    /// <summary>The advert card closes by itself at its end, and then the reward counts. The next advert takes a moment to load.</summary>
    public static void WatchForExtraPiece()
    {
        var earned = Pending!.EarnedExtras().Count();
        Frames.Until(() => SDK.Ads.HasCachedRewardedVideo, what: "a loaded advert");
        Driver.TapWhenReady("ExtraPieces");
        Frames.Until(() => Pending!.EarnedExtras().Count() > earned, what: "an extra piece");
        Frames.Until(() => !Sight.CanTap("CloseAdvert"), what: "the advert's end");
    }

    public static void OpenAndCollect()
    {
        Driver.TapWhenReady("OpenChest");
        Driver.UntilButton("CollectPieces");
        Assert.Null(Pending);
        Assert.DoesNotContain(Sight.Texts, text => Regex.IsMatch(text, "^x[0-9]+$"));
        Driver.TapWhenReady("CollectPieces");
    }
}
