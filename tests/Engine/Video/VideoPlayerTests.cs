/*
 * Checks that a video player prepares, plays and loops a clip described in JSON, and that it
 * reports one it cannot play. The constructor subscribes to the player's three events and collects
 * them in a list, and the picture is judged by single pixels of the render target.
 */
namespace Quadrine.Tests.Engine.Video;

public class VideoPlayerTests
{
    /// <summary>
    /// Positions count from the middle of the picture with y upwards, so the square begins around
    /// pixel (70, 10) and ends around (70, 90). The second key gives no x and keeps the 20 of the
    /// first.
    /// </summary>
    const string RedSquareRises = """
        { "width": 100, "height": 100, "seconds": 1, "background": "#000", "tracks": [
          { "size": [10, 10], "color": "#f00", "keys": [{ "time": 0, "x": 20, "y": -40 }, { "time": 1, "y": 40, "ease": "Linear" }] } ] }
        """;

    static readonly Color Red = new(1, 0, 0);

    readonly VideoPlayer player = Fresh.Place(new VideoPlayer(new RenderTarget(100, 100)) { Loops = true });
    readonly List<string> events = [];

    public VideoPlayerTests()
    {
        player.Prepared += () => events.Add("prepared");
        player.Failed += () => events.Add("failed");
        player.LoopPointReached += () => events.Add("loop");
    }

    [FreshFact]
    public void A_prepared_clip_shows_its_first_picture_then_plays_at_its_speed_and_reports_each_loop()
    {
        player.Clip = new VideoClip("rise", RedSquareRises);
        player.Prepare();
        Frames.Step(5);
        Assert.Equal(Red, player.Target.GetPixel(70, 10));

        player.Speed = 2;
        player.Play();
        // At double speed 1.25 seconds play 2.5 seconds of a one-second clip: two loops and a
        // half, which puts the square at y = 0, pixel row 50.
        Frames.Wait(1.25);

        Assert.Equal((Color.Black, Red), (player.Target.GetPixel(70, 10), player.Target.GetPixel(70, 50)));
        Assert.Equal(["prepared", "loop", "loop"], events);
    }

    /// <summary>
    /// The cases are JSON that is cut off, a clip of no length, and a track whose sprite does not
    /// exist.
    /// </summary>
    [FreshTheory]
    [InlineData("""{ "width": 1""")]
    [InlineData("""{ "width": 1, "height": 1, "seconds": 0 }""")]
    [InlineData("""{ "width": 1, "height": 1, "seconds": 1, "tracks": [{ "sprite": "no/such" }] }""")]
    public void A_clip_that_cannot_be_played_says_so(string json)
    {
        Fresh.ExpectError("cannot be played");
        player.Clip = new VideoClip("bad", json);

        // Played without Prepare, the clip must still fail through the event, once and with no
        // "prepared" before it.
        player.Play();
        Frames.Step(5);

        Assert.Equal(["failed"], events);
        Assert.False(player.IsPlaying);
    }
}
