/*
 * Gathers separate checks of small interface controls: progress bar, spinner, icon button, safe
 * area, accordion, config handler, tweens and screen capture. The tests share no fields. Most
 * build the nodes a control needs, place them, trigger it by a call, event or tap, and read sizes,
 * positions or reports once enough frames have passed.
 */
using Ironfern.EventsModule;
using Ironfern.GameServerModule.States;
using Ironfern.MainMenu.Controllers;
using Ironfern.ScreenModule.Controllers;
using Ironfern.UiModule.Controllers;
using Mossgrove.Controllers;
using Mossgrove.Controllers.Tweens;
using Quadrine.Composition;

namespace Quadrine.Tests.Game.UiModule;

public class WidgetTests
{
    [FreshFact]
    public void A_progress_bar_stops_at_its_target_and_later_waits_for_its_largest_amount()
    {
        var fill = new Node().Sized(0, 40);
        var bar = new ProgressBarCtrl { progressBar = fill, widthAtStart = 20, widthAtEnd = 220 };
        List<string> heard = [];
        bar.onTweenCompleted.Add(() => heard.Add("done"));
        bar.onTargetReached.Add(() => heard.Add("full"));
        Fresh.Place(new Node { bar, fill });

        bar.SetTargetAmount(10);
        // The width runs from 20 to 220 in proportion to the amount, so 5 of 10 gives 20 + 200 / 2
        // = 120 at once. Adding 10 makes 15, which the bar holds at 220.
        bar.SetCurrentAmount(5);
        Assert.Equal(120, fill.Size.X);
        bar.AddProgress(10);
        Frames.Wait(1);
        Assert.Equal(220, fill.Size.X);

        bar.AnimateBarFromZeroToValue(4);
        Frames.Wait(1);
        // After the run from zero to 4 the bar is at its start width, and that run reports its
        // completion but not a reached target.
        Assert.Equal(20, fill.Size.X);
        Assert.Equal(["done", "full", "done"], heard);
    }

    [FreshFact]
    public void A_spinner_turns_at_one_speed_until_the_picture_arrives()
    {
        var (spinner, image) = (new Node(), new Image(Sprites.Get("icons/dot")));
        // The image starts with the placeholder's own sprite, which is how the spinner knows that
        // the picture is still to come; any other sprite ends the wait.
        var ctrl = new LoadingSpinnerCtrl { spinnerImage = spinner, targetImage = image, referencePlaceholderImage = image.Sprite };
        Fresh.Place(new Node { ctrl, spinner });
        JourneyEvents.OnJourneyRefreshed?.Invoke();
        JourneyEvents.CurrentJourneyDataModelChanged?.Invoke();

        Frames.Wait(1);
        // One second of turning gives -120 degrees, and the tolerance of 8 covers a few frames of
        // delay at the start.
        Assert.Equal(-120, spinner.Rotation, 8f);
        image.Sprite = Sprites.Get("icons/star");
        Frames.Step(2);

        Assert.False(spinner.Active);
    }

    [FreshFact]
    public void A_quick_tap_dips_an_icon_all_the_way_before_it_comes_back()
    {
        var (icon, shadow) = (new Node().Sized(50), new Node());
        var ctrl = new ButtonIconAnimationCtrl { _rectTransform = icon, shadowRectTransform = shadow, playClickedAnimation = true };
        ctrl.targetClickedPosition = new Vector2(0, -20);
        Fresh.Place(new Button("Tab") { new HitTarget(), ctrl, shadow, icon });

        Driver.Tap("Tab");
        // The finger is already up here, yet the icon must still travel to its full depth of -20
        // before it returns.
        Frames.Until(() => icon.AnchoredPosition.Y < -19.9f, atMost: 1.1);
        Frames.Wait(1.2);

        Assert.Equal((Vector2.Zero, Vector2.One), (icon.AnchoredPosition, shadow.Scale));
    }

    [FreshFact]
    public void An_area_keeps_clear_of_the_device_and_of_the_banner()
    {
        Driver.Start();
        Driver.UntilScene("1-LoadingScreen");
        Screen.SafeArea = new Rect(40, 120, 1000, 1680);
        var banner = new AdjustSafeAreaForAdBannerPlacement();
        var area = new Node { banner };
        Stage.Persistent.Root.Add(new Node { new SafeAreaViewCtrl { shouldConformX = false }, area });

        // The width ignores the safe area because conforming in X is off. The banner raises the
        // lower edge by 170, from 120 to 290, and the height shrinks by the same 170, so the upper
        // edge stays at 1800.
        Assert.Equal(new Rect(0, 290, 1080, 1510), area.WorldRect);
        banner.Enabled = false;
        Assert.Equal(new Rect(0, 120, 1080, 1680), area.WorldRect);
    }

    [FreshFact]
    public void An_accordion_unfolds_what_only_an_editor_shows_and_can_be_measured_in_the_same_frame()
    {
        var (header, content) = (new Button().Sized(100, 40), new Node().Sized(100, 200));
        var column = new Column { header, content };
        var refresh = new RefreshLayoutCtrl { targetToRefresh = column, refreshInAwake = true };
        var accordion = new AccordionCtrl { btnAccordionHeader = header, accordionContent = content };
        Fresh.Place(new Node { new OnlyShowInEditorCtrl { targetObject = content }, accordion, column, new Node { refresh } });
        header.onClick.Add(refresh.RefreshLayout);

        // The content starts hidden, so the column is as tall as its header, 40; a click adds the
        // content's 200 and the next removes it. No frame passes in the loop, so the size is right
        // only because the click also refreshes the layout.
        foreach (var height in new[] { 40, 240, 40 })
        {
            Assert.Equal(height, column.Size.Y);
            header.Click();
        }
    }

    [FreshFact]
    public void The_daily_button_follows_the_server_only_once_it_has_answered()
    {
        var daily = new Button();
        Fresh.Place(new Node { new MainMenuConfigHandlerCtrl { btnDaily = daily }, daily });
        Frames.Step();
        Assert.True(daily.Active);

        // The flag is set before the value, so that the change arrives when the server already
        // counts as having answered.
        GameServerState.GameServerInitialised = true;
        GameServerState.GameServerConfig.IsDailyModeActive.SetValue(false, true);

        Assert.False(daily.Active);
    }

    [FreshFact]
    public void Tweenables_go_in_and_out_and_report_in_order()
    {
        var move = new TweenableRectTransformCtrl { tweenPosTo = new Vector2(100, 0) };
        var scale = new TweenableRectTransformScaleCtrl { scaleFromZero = true, tweenScaleTo = new Vector2(2) };
        var fade = new TweenableCanvasGroupFadeCtrl();
        var node = Fresh.Place(new Node { move, scale, fade }.Sized(10).At(0, 30));
        List<string> heard = [];
        move._onTweenStarted.Add(() => heard.Add("start"));
        move._onTweenCompleted.Add(() => heard.Add("end"));
        move._onTweenInCompleted.Add(() => heard.Add("in"));
        move._onTweenOutCompleted.Add(() => heard.Add("out"));

        move.TweenAnchoredPositionIn();
        scale.TweenScaleIn();
        fade.TweenAlphaIn();
        // Scale and alpha drop to zero as soon as the tweens start, before a frame has passed, so
        // the node does not flash at full size.
        Assert.Equal((Vector2.Zero, 0), (node.Scale, node.Alpha));
        Frames.Wait(0.3);
        Assert.Equal((new Vector2(100, 0), new Vector2(2), 1), (node.AnchoredPosition, node.Scale, node.Alpha));

        move.TweenAnchoredPositionOut();
        scale.TweenScaleOut();
        // The scale is back at zero in the same frame as the call, whereas the position needs time
        // to return to where the node was placed.
        Assert.Equal(Vector2.Zero, node.Scale);
        Frames.Wait(0.3);
        Assert.Equal(new Vector2(0, 30), node.AnchoredPosition);
        // The general end is reported before the one for the direction, both on the way in and on
        // the way out.
        Assert.Equal(["start", "end", "in", "start", "end", "out"], heard);
    }

    [FreshTheory]
    [InlineData("owl", "piece.png", true)]
    [InlineData("..", "piece.png", false)]
    [InlineData("owl", "../../piece.png", false)]
    public void A_capture_fills_a_picture_of_the_targets_size_and_stays_in_the_puzzles_folder(string puzzle, string file, bool saved)
    {
        if (!saved) Fresh.ExpectError("[MG][CaptureAndSave]");
        var capture = ScreenCaptureCtrl.Instance;
        capture.MoveObjAndSetTarget(Fresh.Place(new Image(Color.White).Sized(40.7f, 40.2f).At(300, 300).Inactive()));

        capture.CaptureAndSave(puzzle, file, changeScale: true);

        // Both refused paths would resolve to the data folder itself, above the puzzles' own.
        // Searching the whole tree therefore also finds a picture written to the wrong place.
        var files = Directory.GetFiles(App.DataFolder, "*.png", SearchOption.AllDirectories);
        Assert.Equal(saved ? [Path.Combine(App.DataFolder, "puzzle-pieces", puzzle, file)] : [], files);
        if (!saved) return;

        var picture = Texture.Decode(File.ReadAllBytes(files[0]))!;
        // The fractions of the target's size are cut off, not rounded: 40.7 by 40.2 becomes 40 by
        // 40.
        Assert.Equal((40, 40, Color.White), (picture.Width, picture.Height, picture.GetPixel(1, 1)));
    }
}
