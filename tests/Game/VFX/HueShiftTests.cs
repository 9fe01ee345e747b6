using Ironfern.Game.VFX;

namespace Quadrine.Tests.Game.VFX;

public class HueShiftTests
{
    /// <summary>Red is turned a third of the way round, to green; "none" leaves the picture without a material.</summary>
    [FreshFact]
    public void A_shift_turns_the_hue_of_a_picture_and_none_leaves_it_as_drawn()
    {
        var red = new Texture(1, 1);
        red.SetPixels([new Color(1, 0, 0)]);
        var image = Fresh.Place(new Image(new Sprite(red)).Stretched());
        Color Drawn() => Renderer.Capture().GetPixel(270, 100);

        HueShift.Apply(image, Color.TryParse("#008080", out var none) ? none : default);
        Assert.Null(image.Material);
        var asDrawn = Drawn();

        HueShift.Apply(image, new Color(1 / 3f, 0.5f, 0.5f));
        var shifted = Drawn();

        Assert.True(asDrawn.R > 0.9f && asDrawn.G < 0.1f, $"{asDrawn}");
        Assert.True(shifted.G > 0.9f && shifted.R < 0.1f && shifted.B < 0.1f, $"{shifted}");
    }
}
