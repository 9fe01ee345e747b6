/*
 * Checks Curve and Ease by evaluating them at chosen times. Curves are read from JSON in more than
 * one shape, by JsonConvert and by SimpleJson, and must give the same values after being written
 * and read again. Holder is the record that a curve is read into.
 */
using Newtonsoft.Json;

namespace Quadrine.Tests.Engine.Motion;

public class CurveTests
{
    /// <summary>
    /// Mixes versions given as text and as number, a slope given as "Infinity", and keys with
    /// members left out.
    /// </summary>
    const string Stored = """
        {"serializedVersion":"2","m_Curve":[
          {"serializedVersion":3,"time":0,"value":0,"inSlope":0,"outSlope":0,"tangentMode":136,"weightedMode":2,"inWeight":0,"outWeight":1},
          {"serializedVersion":"3","time":2,"value":1,"inSlope":0,"outSlope":"Infinity","weightedMode":1,"inWeight":0},
          {"time":3,"value":5}],
         "m_PreInfinity":0,"m_PostInfinity":1,"m_RotationOrder":4}
        """;

    /// <summary>
    /// The infinite slope holds 1 until the key at 3. Past the end, 4.75 repeats as 4.75 - 3 =
    /// 1.75; before the start, -1.75 is mirrored to 1.75.
    /// </summary>
    [Theory]
    [InlineData(1.75f, 0.5f)] // The weights put the middle of the rise at seven eighths of its time.
    [InlineData(2.9f, 1)]
    [InlineData(3, 5)]
    [InlineData(4.75f, 0.5f)]
    [InlineData(-1.75f, 0.5f)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 5)]
    public void A_stored_curve_keeps_its_weights_steps_and_wraps_through_a_round_trip(float time, float expected)
    {
        var written = JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Curve>(Stored));

        Assert.Equal(expected, JsonConvert.DeserializeObject<Curve>(written)!.Evaluate(time), 1e-4);
    }

    /// <summary>
    /// Slopes left out are flat: falling from 1 to 0 gives 1 - (3/16 - 2/64) = 0.84375 at a
    /// quarter. Slopes of 2 over a rise of 2 make a straight line.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"m_Curve":[{"time":0,"value":1},{"time":1,"value":0}]}""", 0.84375f)]
    [InlineData("""{"m_Curve":[{"time":0,"value":0,"outSlope":2},{"time":1,"value":2,"inSlope":2}]}""", 0.5f)]
    [InlineData("""{"keys":[{"time":0,"value":0,"outTangent":2},{"time":1,"value":2,"inTangent":2}],"postWrapMode":2}""", 0.5f)]
    public void Reading_into_a_record_replaces_its_curve_as_a_whole(string json, float atAQuarter)
    {
        // Both holders start with this same curve, so it must still give 7 afterwards: reading
        // puts in a new curve and leaves the old one unchanged.
        var shared = Curve.Constant(7);
        var (full, simple) = (new Holder { curve = shared }, new Holder { curve = shared });

        JsonConvert.PopulateObject($$"""{"curve":{{json}}}""", full);
        SimpleJson.ReadInto(SimpleJson.Write(full), simple);

        Assert.Equal([atAQuarter, atAQuarter, 7], new[] { full.curve, simple.curve, shared }.Select(curve => curve.Evaluate(0.25f)));
    }

    /// <summary>
    /// A number that names no ease, such as 99, gives the value of number 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4375f)]
    [InlineData(99, 0.4375f)]
    [InlineData(1, 0.25f)]
    [InlineData(10, 0.0625f)]
    [InlineData(15, 0.7627f)]
    [InlineData(26, -0.0641f)]
    [InlineData(30, 0.4727f)]
    public void An_ease_number_names_its_formula(int number, float atAQuarter) =>
        Assert.Equal(atAQuarter, ((Ease)number).Evaluate(0.25f), 1e-4);

    [Fact]
    public void No_ease_jumps()
    {
        // A change below 0.04 in 1/2000 of the time allows steep slopes, up to 80, but no step.
        foreach (var ease in Enum.GetValues<Ease>())
            for (var i = 0; i < 2000; i++)
                Assert.True(MathF.Abs(ease.Evaluate((i + 1) / 2000f) - ease.Evaluate(i / 2000f)) < 0.04f, $"{ease} at {i}");
    }

    sealed class Holder
    {
        public required Curve curve;
    }
}
