/*
 * Checks bunches of balloons, their swaying, and single balloons that rise and pop, all on
 * simulated frames. Rising balloons come from the helper Rising, which hangs them in the shared
 * sky, and move once Spawn is called. A pop is observed twice: the BalloonPopped event fills the
 * popped list, and the target raises the counter when it collects. The constructor subscribes to
 * both before a balloon exists, so no pop is missed.
 */
using Ironfern.BalloonModule.Controllers;
using Ironfern.DataModels;
using Ironfern.EventsModule;

namespace Quadrine.Tests.Game.BalloonModule;

public class BalloonViewTests
{
    readonly Node sky = new Node("Sky").Sized(1080, 1920);
    readonly BalloonTargetDataModel target = new(4, new BalloonDataModel { guid = "Balloon-1" });
    readonly List<BalloonTargetDataModel> popped = [];
    int counted;

    public BalloonViewTests()
    {
        target.BalloonCollected += () => counted++;
        BalloonEvents.BalloonPopped += popped.Add;
        Fresh.Place(new Node { sky, new BalloonPopCtrl() });
    }

    [FreshFact]
    public void A_bunch_shows_the_first_balloons_of_its_list_and_lets_the_last_shown_go_first()
    {
        // Three of five are shown, so 3 and 4 start hidden. Releases then hide 2, 1 and 0, and a
        // fourth finds nothing to let go, so the count stays at 0 and does not go below.
        var balloons = Enumerable.Range(0, 5).Select(index => new Node($"Balloon {index}")).ToArray();
        BalloonCtrl[] order = [.. balloons.Select(balloon => balloon.Add(new BalloonCtrl { balloonBobTarget = balloon }))];
        var bunch = new BalloonGroupCtrl { balloonReleaseOrder = order };
        Fresh.Place(new Node("Bunch") { bunch, balloons });

        bunch.SetInitialBalloonCount(3);
        bunch.InitBalloons();
        Assert.Equal([true, true, true, false, false], balloons.Select(balloon => balloon.Active));

        List<string> hidden = [];
        for (var release = 0; release < 4; release++)
        {
            bunch.ReleaseBalloon();
            hidden.Add(string.Join(",", balloons.Where(balloon => !balloon.Active).Select(balloon => balloon.Name[^1])));
        }

        Assert.Equal(["2,3,4", "1,2,3,4", "0,1,2,3,4", "0,1,2,3,4"], hidden);
        Assert.Equal(0, bunch.ShownCount);
    }

    [FreshFact]
    public void A_balloon_of_a_bunch_sways_about_its_lean_for_as_long_as_it_is_shown()
    {
        var stalk = new Node("Balloon").Rotated(30);
        var balloon = stalk.Add(new BalloonCtrl { balloonBobTarget = stalk });
        Fresh.Place(stalk);
        balloon.Init();

        List<float> leans = [];
        for (var step = 0; step < 120; step++)
        {
            Frames.Wait(0.05);
            leans.Add(stalk.Rotation);
        }

        // The lower bound proves that the balloon moves at all in six seconds; the upper one
        // allows a full swing to either side of its lean.
        Assert.InRange(leans.Max() - leans.Min(), 1, 2 * balloon.bobStrengthMax);
        Assert.All(leans, lean => Assert.InRange(lean, 30 - balloon.bobStrengthMax, 30 + balloon.bobStrengthMax));

        balloon.Hide();
        // Hiding must also end the sway, or the rotation would go on changing unseen.
        var hiddenAt = stalk.Rotation;
        Frames.Wait(1);
        Assert.Equal((false, hiddenAt), (stalk.Active, stalk.Rotation));
    }

    [FreshFact]
    public void A_bob_is_a_shake_that_dies_away_and_then_plays_back_to_its_start_without_end()
    {
        var stalk = new Node("Balloon").Rotated(30);
        var balloon = stalk.Add(new BalloonCtrl { balloonBobTarget = stalk });
        Fresh.Place(stalk);
        balloon.BobBalloon(duration: 2, strength: 12);

        // Four passes at 60 frames a second: out and back, twice.
        List<float> offsets = [0];
        for (var frame = 0; frame < 480; frame++)
        {
            Frames.Step();
            offsets.Add(stalk.Rotation - 30);
        }

        Assert.All(offsets, offset => Assert.InRange(offset, -12, 12));
        Assert.InRange(offsets.Max(Math.Abs), 1, 12);
        // The list starts with the resting 0, so an index is a frame number. Frames 85 to 119
        // close the first pass, where the shake of 12 must have sunk to half.
        Assert.All(offsets.Skip(85).Take(35), late => Assert.InRange(late, -6.01f, 6.01f));
        // Frame 120 is the turning point, so frame 130 must equal frame 110. Out and back takes
        // 240 frames, so in the next check frame 250 equals frame 10.
        Assert.All(Enumerable.Range(0, 120), t => Assert.Equal(offsets[120 - t], offsets[120 + t], 0.01f));
        Assert.All(Enumerable.Range(0, 240), t => Assert.Equal(offsets[t], offsets[240 + t], 0.01f));
    }

    [FreshFact]
    public void A_rising_balloon_pops_once_however_often_it_is_tapped_and_only_then_counts()
    {
        var balloon = Rising(maxSpeed: 0);
        balloon.Spawn(Vector2.Zero, target, sky);
        Frames.Wait(3);
        Assert.Equal((0, false), (counted, balloon.WasPopped));

        var hit = balloon.balloonClickCtrl;
        // Both taps arrive with no frame between them, so the second must be turned away at once
        // and not after the pop has played.
        hit.OnPointerClick(default);
        hit.OnPointerClick(default);
        Frames.Step(2);

        Assert.Equal([target], popped);
        Assert.Equal(1, counted);
        Assert.False(balloon.balloonImage.Enabled);
    }

    [FreshFact]
    public void A_balloon_left_alone_climbs_faster_and_faster_and_pops_near_the_top()
    {
        var balloon = Rising(maxSpeed: 3);
        balloon.Spawn(new Vector2(0, -800), target, sky);
        List<float> heights = [];
        for (var second = 0; second < 3 && !balloon.WasPopped; second++)
        {
            Frames.Wait(1);
            heights.Add(balloon.Node.AnchoredPosition.Y);
        }

        Frames.Until(() => balloon.WasPopped);
        // The start is at -800, so the first height plus 800 is the climb of the first second, and
        // the climb of the next must exceed it. The balloon has to outlast the first second, or
        // there would be no second height.
        Assert.True(heights[1] - heights[0] > heights[0] + 800, "the climb speeds up");
        // The sky is 1920 high and centred on 0, which puts its top edge at 960.
        Assert.InRange(balloon.Node.AnchoredPosition.Y, 960 - BalloonProgressIndicatorCtrl.OffScreenAdjust, 960);
        Assert.Equal(1, counted);
    }

    [FreshFact]
    public void A_balloon_taken_off_the_screen_while_it_rises_never_pops()
    {
        var balloon = Rising(maxSpeed: 3);
        balloon.Spawn(Vector2.Zero, target, sky);
        Frames.Wait(0.5);

        balloon.Node.Hide();
        // Far longer than the climb takes, so a rise that went on while hidden would have popped
        // by now.
        Frames.Wait(10);

        Assert.Equal((0, 0), (popped.Count, counted));
    }

    /// <summary>
    /// Hangs a balloon in the sky without starting it. The click control is both assigned to the
    /// controller and added to the node, so that the controller knows it and it belongs to the
    /// tree.
    /// </summary>
    BalloonProgressIndicatorCtrl Rising(float maxSpeed)
    {
        var (tilt, image) = (new Node("Tilt"), new Image().Sized(100));
        var ctrl = new BalloonProgressIndicatorCtrl
        {
            balloonRotation = tilt,
            balloonImage = image,
            balloonClickCtrl = new BalloonClickEventCtrl(),
            maxSpeed = maxSpeed,
        };
        sky.Add(new Node("Balloon") { ctrl, ctrl.balloonClickCtrl, tilt, image }.Sized(100));
        return ctrl;
    }
}
