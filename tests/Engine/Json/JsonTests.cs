/*
 * Pins down two ways of handling JSON: SimpleJson, which works on the fields of a record, and
 * plain JsonConvert calls on the engine's value types. Save and its base Dated hold one member for
 * each rule that SimpleJson keeps.
 */
using Newtonsoft.Json;

namespace Quadrine.Tests.Engine;

public class JsonTests
{
    [Fact]
    public void Simple_JSON_writes_fields_only_and_never_a_null_list_or_text() =>
        Assert.Equal("""{"day":3,"name":"","window":[],"sizes":[8],"gap":{"x":1.5,"y":0.0},"secret":7}""", SimpleJson.Write(new Save()));

    [Fact]
    public void Simple_JSON_replaces_what_the_text_gives_and_keeps_the_rest()
    {
        var save = SimpleJson.Read<Save>("""{"sizes":[1,2],"secret":9,"Total":5,"unknown":0}""")!;

        Assert.Equal([1, 2], save.sizes);
        Assert.Equal((DayOfWeek.Wednesday, 9, 0), (save.day, save.Secret, save.Total));
        Assert.Null(SimpleJson.Read<Save>(""));
    }

    [FreshFact]
    public void Plain_calls_know_vectors_colours_and_rectangles()
    {
        object[] values = [new Vector2(1, 2), new Color(1, 0.5f, 0), new Rect(1, 2, 3, 4)];
        var json = JsonConvert.SerializeObject(values);

        Assert.Equal("""[{"x":1.0,"y":2.0},{"r":1.0,"g":0.5,"b":0.0,"a":1.0},{"x":1.0,"y":2.0,"width":3.0,"height":4.0}]""", json);
        // Channels left out of an object become 0, but alpha becomes 1.
        var colors = JsonConvert.DeserializeObject<Color?[]>("['#FF0000', { g: 1 }, null]");
        Assert.Equal([new Color(1, 0, 0), new Color(0, 1, 0), null], colors);
        Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<Vector2>("{ x: 'left' }"));
    }

    public class Dated
    {
        public DayOfWeek day = DayOfWeek.Wednesday;
    }

    public class Save : Dated
    {
        public string? name;
        public int[]? window;
        /// <summary>
        /// The starting 8 shows whether reading replaces the list or adds to it.
        /// </summary>
        public List<int> sizes = [8];
        public Vector2 gap = new(1.5f, 0);
        [NonSerialized] public int scratch;
        [JsonProperty] int secret = 7;

        public int Secret => secret;

        public int Total { get; set; }
    }
}
