/*
 * Checks which texts Color.TryParse accepts, by comparing the colour written back as eight digits,
 * or null for a refusal.
 */
namespace Quadrine.Tests.Engine.Maths;

public class ColorTests
{
    /// <summary>
    /// Short forms double each digit, alpha last: "#FF00" becomes FF, FF, 00, 00.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", "#FF0000FF")]
    [InlineData("#f00", "#FF0000FF")]
    [InlineData("#FF000080", "#FF000080")]
    [InlineData("red", "#FF0000FF")]
    [InlineData("Teal", "#008080FF")]
    [InlineData("LIGHTBLUE", "#ADD8E6FF")]
    [InlineData("transparent", "#FFFFFF00")]
    [InlineData("not a colour", null)]
    [InlineData("window", null)]
    [InlineData("#FF00", "#FFFF0000")]
    [InlineData("#12345", null)]
    [InlineData("FF0000", null)]
    [InlineData("", null)]
    public void A_colour_reads_from_its_digits_or_its_web_name(string text, string? expected)
    {
        var parsed = Color.TryParse(text, out var color);

        Assert.Equal(expected, parsed ? color.ToString() : null);
        // A refusal still sets the colour, to white.
        if (!parsed) Assert.Equal(Color.White, color);
    }
}
