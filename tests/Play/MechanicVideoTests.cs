/*
 * Opens the first journey level with gems and checks when the popup with the gem video opens,
 * closes, counts as seen and gives the input back. Most tests launch through Rounds, wait until
 * FtueVideoState has the gem video, enter the level with OpenLevel and then step frames while they
 * read Popup. Touch input is blocked from the level's opening until the video stands open or is
 * given up, so several tests use that block as their signal. The last test needs no game and
 * samples the shipped clips directly.
 */
using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.FtueVideoModule.Controllers;
using Ironfern.FtueVideoModule.States;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Game;
using Ironfern.UiModule.States;
using Zandrel;

namespace Quadrine.Tests.Play;

public class MechanicVideoTests
{
    const string Context = GameplayMechanicFtueVideoCtrl.Context;

    /// <summary>
    /// Read anew on each use, so a condition passed to Frames.Until sees the state of the current
    /// frame.
    /// </summary>
    static string Popup => GetAppStateQry.Execute(Context);

    /// <summary>Waits for the first bank, but not for the board to be free: the video takes it first.</summary>
    static void OpenLevel()
    {
        // Level and mode are set before the scene loads, so it starts with both in place.
        JourneyState.SetCurrentLevelFromLevelIdx();
        GameStates.GameMode = GameModes.Journey;
        Stage.LoadNow(GameScene.Name);
        Frames.Until(() => Driver.Bank is { IsDealing: false } bank && bank.RemainingShapes.Any());
    }

    /// <summary>
    /// Both ways out of the popup must count as having seen the video.
    /// </summary>
    [FreshTheory]
    [InlineData("VideoGotIt")]
    [InlineData("Close")]
    public void The_first_level_with_gems_plays_their_video_once_and_never_again(string closedWith)
    {
        Rounds.Launch();
        // Without this wait the level could open before the video has arrived, which is a case
        // with its own test below.
        Frames.Until(() => FtueVideoState.HasVideoForMechanic(GoalTypes.Gem));
        OpenLevel();

        Assert.True(InputBlockerState.TouchInputBlocked);
        Driver.UntilState(Context, GameplayMechanicFtueVideoCtrl.Show);
        Frames.Until(() => !InputBlockerState.TouchInputBlocked);
        // Seen is already recorded while the popup stands open, before any button is tapped.
        Assert.True(FtueVideoState.DidShowVideoForMechanic(GoalTypes.Gem));
        Assert.Contains(Translations.Get("Video/GemTitle"), Sight.Texts);

        Driver.TapWhenReady(closedWith);
        Driver.UntilState(Context, GameplayMechanicFtueVideoCtrl.None);

        // No level was won, so the same level opens again. The wait gives a late popup time to
        // appear; checked at once, the state would prove nothing.
        OpenLevel();
        Frames.Wait(4);
        Assert.Equal(GameplayMechanicFtueVideoCtrl.None, Popup);
    }

    /// <summary>A fresh start on a slow connection: the videos are still on their way when the first level begins.</summary>
    [FreshFact]
    public void The_first_level_with_gems_plays_their_video_while_its_download_is_still_on_its_way()
    {
        var downloads = new TaskCompletionSource();
        Backend.Server.Spoil = async (request, answer, cancellation) =>
        {
            // The prefix holds back a video's manifest as well as its bundle, and a cancelled
            // request still ends instead of waiting for the test.
            if (BundleCache.NameOf(request.RequestUri!.AbsolutePath).StartsWith("video-", StringComparison.Ordinal)) await downloads.Task.WaitAsync(cancellation);
            return answer;
        };
        Rounds.Launch();
        OpenLevel();

        Driver.UntilState(Context, GameplayMechanicFtueVideoCtrl.Show);
        Assert.Contains(Translations.Get("Video/GemTitle"), Sight.Texts);
        // The server still holds the answer, so the popup cannot have opened from a downloaded
        // bundle.
        Assert.False(SDK.AssetBundles.IsBundleCached("video-gem"));
        downloads.SetResult();
    }

    /// <summary>
    /// Both launches share one installation, so the second starts from what the first had saved
    /// when it was killed.
    /// </summary>
    [Fact]
    public void A_video_that_stood_open_stays_seen_when_the_game_is_killed_at_once()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Rounds.Launch();
            Frames.Until(() => FtueVideoState.HasVideoForMechanic(GoalTypes.Gem));
            OpenLevel();
            // Input comes back once the video stands open; the kill then follows without the popup
            // ever being closed.
            Frames.Until(() => !InputBlockerState.TouchInputBlocked);

            // The save is handed on to the disk, where it has landed by the next frame.
            Frames.Step(1);
            Installation.Kill();
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Frames.Until(() => FtueVideoState.HasVideoForMechanic(GoalTypes.Gem));
            OpenLevel();
            Frames.Wait(4);
            Assert.Equal(GameplayMechanicFtueVideoCtrl.None, Popup);
        });
    }

    [FreshFact]
    public void The_video_closes_by_itself_after_its_loops()
    {
        Rounds.Launch();
        Frames.Until(() => FtueVideoState.HasVideoForMechanic(GoalTypes.Gem));
        OpenLevel();
        Driver.UntilState(Context, GameplayMechanicFtueVideoCtrl.Show);
        // Loop count and clip are read while the popup is open, so the clip's name can still be
        // checked after it closes.
        var loops = GameServerState.GameServerConfig.FtueVideoConfig.GetValue().loopsBeforeAutoClose;
        var video = Stage.Find<VideoPlayer>()!.Clip!;

        // The limit grows with the configured loops: 3 loops allow 3 * 4 + 2 = 14.
        Frames.Until(() => Popup == GameplayMechanicFtueVideoCtrl.None, atMost: loops * 4 + 2);
        Assert.Equal("gem", video.Name);
    }

    [FreshFact]
    public void A_bundle_without_a_video_gives_the_board_back_and_is_offered_again()
    {
        // The tutorial's bundle stands in for the gem video before launch, so the level finds a
        // bundle for gems but no clip in it.
        var notAVideo = AssetBundle.Load(Path.Combine(App.StreamingFolder, "AssetBundles", App.Platform, "tutorial"))!;
        FtueVideoState.AddBundle(GoalTypes.Gem, notAVideo);
        Rounds.Launch();
        OpenLevel();
        Assert.True(InputBlockerState.TouchInputBlocked);

        Frames.Wait(3);

        Assert.False(InputBlockerState.TouchInputBlocked || InputBlockerState.HardwareInputBlocked);
        // Staying unseen is what lets the video be offered again later.
        Assert.False(FtueVideoState.DidShowVideoForMechanic(GoalTypes.Gem));
        Assert.Equal(GameplayMechanicFtueVideoCtrl.None, Popup);
    }

    [FreshFact]
    public void Leaving_the_game_while_the_video_is_on_its_way_frees_the_input()
    {
        Rounds.Launch();
        Frames.Until(() => FtueVideoState.HasVideoForMechanic(GoalTypes.Gem));
        OpenLevel();
        // Proves that the scene is left in the gap between the block and the popup.
        Assert.True(InputBlockerState.TouchInputBlocked);

        Stage.LoadNow(Ironfern.LobbyModule.States.LobbyState.GetMainMenuSceneName());
        Frames.Wait(3);

        Assert.False(InputBlockerState.TouchInputBlocked || InputBlockerState.HardwareInputBlocked);
        Assert.False(FtueVideoState.DidShowVideoForMechanic(GoalTypes.Gem));
    }

    [FreshFact]
    public void A_video_screen_that_was_switched_off_and_on_again_still_opens_its_popup()
    {
        var shipped = Directory.GetFiles(Path.Combine(App.ContentFolder, "server", "bundles"), "video-butterfly", SearchOption.AllDirectories).Single();
        FtueVideoState.AddBundle(GoalTypes.Butterfly, AssetBundle.Load(shipped)!);
        var screen = Fresh.Place(MechanicVideoPopup.Build());
        Frames.Step();

        screen.Hide();
        screen.Show();
        screen.Get<GameplayMechanicFtueVideoCtrl>()!.InEditorTesting();
        Frames.Wait(3);

        Assert.Equal(GameplayMechanicFtueVideoCtrl.Show, Popup);
        Assert.False(InputBlockerState.TouchInputBlocked);
    }

    /// <summary>Every picture of every mechanic's video, whenever it can be seen, lies wholly inside the video's frame.</summary>
    [FreshFact]
    public void Each_video_keeps_what_it_shows_inside_its_frame()
    {
        // The pattern also matches manifests; keeping names without an extension leaves only the
        // bundles.
        var shipped = Directory.GetFiles(Path.Combine(App.ContentFolder, "server", "bundles"), "video-*", SearchOption.AllDirectories)
            .Where(path => Path.GetExtension(path) == "");
        Dictionary<string, float> beyond = [];
        foreach (var path in shipped)
        {
            var clip = Assert.Single(AssetBundle.Load(path)!.GetAll<VideoClip>());
            var set = new VideoSet(clip);
            var frame = set.Root.WorldRect;
            // Samples 60 moments a second, both ends included: a clip of 2 seconds gives 121.
            for (var frameIndex = 0; frameIndex <= set.Seconds * 60; frameIndex++)
            {
                set.Show(frameIndex / 60f);
                // Pictures too faint to see are skipped: a colour alpha of 0.5 under a parent at
                // 0.08 gives 0.04, below the bound.
                foreach (var picture in set.Root.FindAll<Image>().Where(image => image != set.Root && image.Color.A * Seen(image) > 0.05f))
                {
                    var (box, what) = (picture.WorldRect, $"{clip.Name}: {picture.Sprite?.Name}");
                    // The largest overshoot of the four sides, negative when the picture lies
                    // inside. A box from 95 to 103 in a frame from 0 to 100 gives 3.
                    var overshoot = new[] { frame.Left - box.Left, box.Right - frame.Right, frame.Bottom - box.Bottom, box.Top - frame.Top }.Max();
                    // Up to 1 unit is tolerated, and only the worst value is kept for each clip
                    // and sprite name.
                    if (overshoot > 1) beyond[what] = MathF.Max(overshoot, beyond.GetValueOrDefault(what));
                }
            }
        }

        Assert.True(beyond.Count == 0, string.Join("\n", beyond.Select(it => $"{it.Key} goes {it.Value:0} beyond the frame")));

        // Multiplies the alphas up through the parents; the topmost node counts as 1.
        static float Seen(Node node) => node.Parent is { } parent ? node.Alpha * Seen(parent) : 1;
    }
}
