/*
 * Checks the text animator at three levels: the start rank of a character, the tags wrapped round
 * one character, and a full run on a label. The first two call the animator directly without
 * placing it, while the last needs frames to pass.
 */
using Ironfern.TextAnimationModule.Controllers;

namespace Quadrine.Tests.Game.TextAnimationModule;

public class TextAnimatorTests
{
    /// <summary>
    /// The expected string also sets the text length, one digit per character. CenterOut over four
    /// characters counts from index 1, giving 1, 0, 1, 2; EndsIn over five takes the distance to
    /// the nearer end, giving 0, 1, 2, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(TextAnimationDirection.Left, "0123")]
    [InlineData(TextAnimationDirection.Right, "3210")]
    [InlineData(TextAnimationDirection.CenterOut, "1012")]
    [InlineData(TextAnimationDirection.EndsIn, "01210")]
    public void The_direction_orders_the_characters(TextAnimationDirection direction, string ranks)
    {
        var animator = new TextAnimatorCtrl { textString = "", animationDirection = direction };

        Assert.Equal(ranks, string.Concat(ranks.Select((_, i) => animator.GetStartForDirection(ranks.Length, i))));
    }

    /// <summary>
    /// Both times are the middle of a turn lasting a quarter of the run: 0.125 lies in 0 to 0.25
    /// for a lone character, and 0.875 in 0.75 to 1 for the last of two.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.125f)]
    [InlineData(2, 1, 0.875f)]
    public void A_character_halfway_through_its_turn_is_tagged_with_the_middle_of_each_curve(int length, int position, float t)
    {
        var animator = new TextAnimatorCtrl
        {
            textString = "",
            animateSize = true,
            animateHeight = true,
            animateColour = true,
            sizeCurve = Curve.Through(1, 1.5f, 1),
            heightCurve = Curve.Through(0, 0.25f, 0),
            gradient = Gradient.Of(Color.White, Color.Hex(0xFF0000), Color.White),
        };

        var tagged = animator.TagCharacter('A', length, position, t);

        Assert.Equal("<color=#FF0000FF><size=150%><voffset=0.25em>A</voffset></size></color>", tagged);
    }

    [FreshFact]
    public void The_label_stops_sizing_itself_for_as_long_as_the_wave_runs()
    {
        var label = new Label { MinFontSize = 20 };
        var animator = Fresh.Place(new TextAnimatorCtrl { tmpText = label, textString = "", animationDuration = 0.5f });
        var completedAt = 0;
        animator.onAnimationCompleted.Add(() => completedAt = Clock.Frame);
        Frames.Step();

        animator.Play();
        // The run takes 0.5 seconds, so the first check at 0.4 falls inside it and the second at
        // 0.8 after it, when the minimum size of 20 must be back.
        Frames.Wait(0.4);
        Assert.Null(label.MinFontSize);

        Frames.Wait(0.4);
        Assert.Equal(20, label.MinFontSize);
        Assert.InRange(completedAt, 32, 33);
    }
}
