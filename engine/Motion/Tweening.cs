/*
 * Builds tweens that drive a property or a callback, as extension methods on scene objects, nodes
 * and graphics. Each method hands over a target, a way to read the start value, a way to write the
 * current one, an end value and a blend; the wobbles take a Wobble in place of the last two.
 * Making a tween enlists it in Tweens, so nothing further has to be called to run it, and set-up
 * such as easing or delay is chained onto the result.
 */
namespace Quadrine.Engine;

/// <summary>Starts tweens. Each has a target and ends quietly when that is destroyed; none stops another.</summary>
public static class Tweening
{
    /// <summary>
    /// The owner only decides how long these tweens live and which KillTweens call reaches them.
    /// The values go to the write callback, which need not touch the owner at all.
    /// </summary>
    extension(SceneObject owner)
    {
        // The read delegate returns the captured number, so the start stays the same whatever
        // write has changed since.
        public ValueTween<float> TweenFloat(float from, float to, float seconds, Action<float> write) =>
            Float(owner, () => from, write, to, seconds);

        /// <summary>Rounds to the nearest whole number, halves to the even one.</summary>
        public ValueTween<int> TweenInt(int from, int to, float seconds, Action<int> write) =>
            new(owner, () => from, write, to, seconds, static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t));

        public ValueTween<Vector2> TweenVector(Vector2 from, Vector2 to, float seconds, Action<Vector2> write) =>
            Vector(owner, () => from, write, to, seconds);

        // The blend is unclamped, so with an ease that overshoots, write can receive components
        // beyond those of both colours.
        public ValueTween<Color> TweenColor(Color from, Color to, float seconds, Action<Color> write) =>
            new(owner, () => from, write, to, seconds, Color.LerpUnclamped);

        /// <summary>Reports the offsets of a wobble around zero.</summary>
        public Tween WobbleOffset(Wobble wobble, float seconds, Action<Vector2> write) =>
            new WobbleTween(owner, wobble, seconds, () => Vector2.Zero, write);

        /// <summary>Kills every tween of this target, and every sequence that holds one.</summary>
        public void KillTweens() => Tweens.KillAll(owner);
    }

    /// <summary>
    /// The two turning tweens differ in their blend. From 350 to 10, TweenRotation adds the short
    /// difference of 20 and arrives at 370, the same heading, while TweenSpin runs down through 340
    /// degrees to 10 itself.
    /// </summary>
    extension(Node node)
    {
        /// <summary>The anchored position.</summary>
        public ValueTween<Vector2> TweenPosition(Vector2 to, float seconds) =>
            Vector(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

        // Each write takes Y afresh from the node and replaces only X, so this can run beside
        // TweenY. Beside TweenPosition, which writes both axes, the tween that steps later in a
        // frame decides X.
        public ValueTween<float> TweenX(float to, float seconds) =>
            Float(node, () => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition.WithX(x), to, seconds);

        public ValueTween<float> TweenY(float to, float seconds) =>
            Float(node, () => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition.WithY(y), to, seconds);

        public ValueTween<Vector2> TweenLocalPosition(Vector2 to, float seconds) =>
            Vector(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        public ValueTween<Vector2> TweenWorldPosition(Vector2 to, float seconds) =>
            Vector(node, () => node.Position, value => node.Position = value, to, seconds);

        /// <summary>The size delta.</summary>
        public ValueTween<Vector2> TweenSize(Vector2 to, float seconds) =>
            Vector(node, () => node.SizeDelta, value => node.SizeDelta = value, to, seconds);

        public ValueTween<Vector2> TweenScale(Vector2 to, float seconds) =>
            Vector(node, () => node.Scale, value => node.Scale = value, to, seconds);

        public ValueTween<Vector2> TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        // Keeps whatever Y scale the node has at each write, so the two axes can be tweened at
        // once with different times and eases.
        public ValueTween<float> TweenScaleX(float to, float seconds) =>
            Float(node, () => node.Scale.X, x => node.Scale = node.Scale.WithX(x), to, seconds);

        public ValueTween<float> TweenScaleY(float to, float seconds) =>
            Float(node, () => node.Scale.Y, y => node.Scale = node.Scale.WithY(y), to, seconds);

        /// <summary>Turns the shorter way round.</summary>
        public ValueTween<float> TweenRotation(float to, float seconds) =>
            new(node, () => node.Rotation, value => node.Rotation = value, to, seconds, static (a, b, t) => a + Maths.DeltaAngle(a, b) * t);

        /// <summary>Turns through every degree on the way, full turns included.</summary>
        public ValueTween<float> TweenSpin(float to, float seconds) =>
            Float(node, () => node.Rotation, value => node.Rotation = value, to, seconds);

        /// <summary>The opacity of the whole subtree.</summary>
        public ValueTween<float> TweenAlpha(float to, float seconds) =>
            Float(node, () => node.Alpha, value => node.Alpha = value, to, seconds);

        // Starts from the node's own position, where WobbleOffset starts from zero and so reports
        // bare offsets.
        public Tween WobblePosition(Wobble wobble, float seconds) =>
            new WobbleTween(node, wobble, seconds, () => node.AnchoredPosition, value => node.AnchoredPosition = value);

        public Tween WobbleScale(Wobble wobble, float seconds) =>
            new WobbleTween(node, wobble, seconds, () => node.Scale, value => node.Scale = value);

        /// <summary>The wobble's sideways swing, taken as degrees.</summary>
        public Tween WobbleRotation(Wobble wobble, float seconds) =>
            new WobbleTween(node, wobble, seconds, () => new Vector2(node.Rotation, 0), value => node.Rotation = value.X);
    }

    /// <summary>
    /// The target here is the graphic itself. KillAll compares targets by reference, so KillTweens
    /// has to be called on the graphic to match these tweens directly.
    /// </summary>
    extension(Graphic graphic)
    {
        // Writes the whole colour, alpha included, so it competes with a TweenOpacity that runs on
        // the same graphic.
        public ValueTween<Color> TweenColor(Color to, float seconds) =>
            new(graphic, () => graphic.Color, value => graphic.Color = value, to, seconds, Color.LerpUnclamped);

        /// <summary>The alpha of its own colour, which leaves its children alone.</summary>
        public ValueTween<float> TweenOpacity(float to, float seconds) =>
            Float(graphic, () => graphic.Opacity, value => graphic.Opacity = value, to, seconds);
    }

    /// <summary>The same value on both axes, applied at once.</summary>
    public static ValueTween<Vector2> From(this ValueTween<Vector2> tween, float both) => tween.From(new Vector2(both));

    /// <summary>
    /// The blend must stay unclamped, or back and elastic eases would flatten at the ends: from 0
    /// to 10, an eased progress of 1.1 has to give 11.
    /// </summary>
    static ValueTween<float> Float(SceneObject target, Func<float> read, Action<float> write, float to, float seconds) =>
        new(target, read, write, to, seconds, Maths.LerpUnclamped);

    /// <summary>
    /// Blends both axes with the same progress, so the value moves along a straight line, and past
    /// its end when the ease overshoots.
    /// </summary>
    static ValueTween<Vector2> Vector(SceneObject target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        new(target, read, write, to, seconds, static (a, b, t) => a + (b - a) * t);
}
