/*
 * Pins down small helpers by worked values: observables, calendar stamps, shuffles, curves,
 * rectangle tests and texture scaling. The tests don't depend on one another. Those that touch the
 * shared clock or random sequence set it themselves before they measure.
 */
using Mossgrove.Common.Extensions;
using Mossgrove.Common.Helpers;
using Mossgrove.Common.Observables;

namespace Quadrine.Tests.Framework;

public class HelperTests
{
    [Fact]
    public void An_observable_notifies_when_asked_to_whether_or_not_the_value_changed()
    {
        var rating = new GenericObservable<int>(3);
        List<int> heard = [];
        rating.ValueChanged += () => heard.Add(rating.GetValue());

        // Setting the same 3 still notifies, the silent 4 is heard only through the explicit call,
        // and Reset notifies with the initial 3.
        rating.SetValue(3);
        rating.SetValue(4, shouldNotifyChange: false);
        rating.NotifyValueChangedEventHandlers();
        rating.Reset();

        Assert.Equal([3, 4, 3], heard);
    }

    [FreshFact]
    public void Days_weeks_months_and_years_begin_at_the_players_own_midnight()
    {
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        long Midnight(int day) => new DateTimeOffset(2027, 1, day, 0, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeSeconds();
        // Tests the last second before a midnight and the midnight itself, so a boundary that is
        // off by one second shows.
        bool[] Around(Func<long, bool> test, int day) => [test(Midnight(day) - 1), test(Midnight(day))];

        Assert.Equal([false, true], Around(TimeStamp.IsToday, 6));
        // 3 and 10 January 2027 are Sundays: the week takes in its first Sunday's midnight and
        // ends one second before the next.
        Assert.Equal([false, true], Around(TimeStamp.IsThisWeek, 3));
        Assert.Equal([true, false], Around(TimeStamp.IsThisWeek, 10));
        Assert.Equal([false, true], Around(TimeStamp.IsThisYear, 1));
        // This is 6 January 2026: the same month of another year does not count.
        Assert.False(TimeStamp.IsThisMonth(Midnight(6) - 365 * 86_400));
        // A date string is read as UTC, unlike the tests above: midnight in the East comes nine
        // hours before midnight UTC.
        Assert.Equal(Midnight(6) + 9 * 3600, TimeStamp.DateStringToEpoch("6 January 2027"));
    }

    [FreshFact]
    public void Shuffles_are_fair_and_only_the_array_form_uses_the_shared_sequence()
    {
        int[] source = [1, 2, 3];
        var orders = Enumerable.Range(0, 6000).CountBy(_ => string.Concat(ArrayUtils.MakeCopyAndShuffleUsingFisherYates(source))).ToList();
        // An order that never came up would be absent from the list rather than counted as 0, so
        // the range below could not catch it. Each of the 3! = 6 orders is due about 1000 times.
        Assert.Equal(6, orders.Count);
        Assert.All(orders, order => Assert.InRange(order.Value, 900, 1100));
        Assert.Equal([1, 2, 3], source);

        Rng.Seed(5);
        // The first value after the seed. Drawing it again at the end proves that neither the list
        // shuffle nor the random pick took one from the sequence.
        var undisturbed = Rng.Value;
        Rng.Seed(5);
        ArrayUtils.ShuffleUsingFisherYates(source.ToList());
        source.GetRandomElement();
        Assert.Equal(undisturbed, Rng.Value);
    }

    /// <summary>
    /// The third point is the control point: halfway, the curve is at 0.5 * (10, 20) + 0.25 * (20,
    /// 0) = (10, 10). Before 0 it follows the line from start to control, -1 * (10, 20), and past 1
    /// the line from control to end, (20, 0) + (10, -20).
    /// </summary>
    [Theory]
    [InlineData(-1, -10, -20)]
    [InlineData(0.5f, 10, 10)]
    [InlineData(2, 30, -20)]
    public void A_flight_curve_runs_on_straight_past_its_ends(float time, float x, float y) =>
        Assert.Equal(new Vector2(x, y), VectorUtils.GetPointAlongQuadratic(Vector2.Zero, new Vector2(20, 0), new Vector2(10, 20), time));

    [Fact]
    public void Tiles_that_only_touch_do_not_overlap_but_share_a_centre_on_their_edge()
    {
        // Both are 100 wide with their centres 100 apart, so they meet at x = 50. Moved to 50, the
        // block has its centre exactly on that edge, which counts as inside.
        var (tile, block) = (new Node().Sized(100), new Node().Sized(100).At(100, 0));
        var board = new Node { tile, block }.Scaled(0.5f);
        Assert.False(tile.Overlaps(block) || tile.DoesRectTransformsIntersect(block) || tile.RectTransformOverlapsInScreenSpace(block));

        block.At(50, 0);
        Assert.True(tile.Overlaps(block) && tile.DoesRectTransformsIntersect(block) && tile.DoesEncapsulateCenter(block));
        Assert.False(tile.RectTransformContainsInScreenSpace(block, 1.25f, 0.5f));
        Assert.True(tile.RectTransformContainsInScreenSpace(block, 1.25f, 0.25f));

        block.Pivoted(Anchor.BottomLeft);
        // With its pivot in the corner the block spans 50 to 150 by 0 to 100, so its centre is
        // (100, 50) in the board's own units. Only the screen rectangle below shows the scale of
        // 0.5, with sides of 50.
        Assert.Equal(new Vector2(100, 50), VectorUtils.GetRelativePosition(block, board));
        Assert.Equal(new Rect(565, 910, 50, 50), block.GetScreenSpaceRect());
    }

    [Fact]
    public void A_texture_scaled_by_sampling_blends_its_neighbours()
    {
        var source = new Texture(2, 1);
        source.SetPixels([Color.Black, Color.White]);

        var reds = source.CreateResizedCopyUsingScale(4, 1).GetPixels().Select(pixel => MathF.Round(pixel.R, 1));

        // The values match samples taken at 0, 0.5, 1 and 1.5 source pixels, the last one held at
        // the white edge.
        Assert.Equal([0, 0.5f, 1, 1], reds);
    }
}
