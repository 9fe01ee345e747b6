/*
 * Builds a stage with a steady, heavy load for frame benchmarks. Build stacks rows of tiles and
 * adds one particle source, and a Swayer on each row keeps it moving, scaling and blinking without
 * end.
 */
namespace Quadrine.Benchmarks;

/// <summary>Far more than any screen of the game holds: 2,000 nodes, 200 running tweens, 500 particles and 50 routines.</summary>
static class BusyStage
{
    /// <summary>
    /// 50 rows of 39 tiles, with the row nodes themselves, make 2,000 nodes. Four tweens a row make
    /// 200, and one routine a row makes 50.
    /// </summary>
    const int Rows = 50;
    const int TilesInRow = 39;
    const int TweensInRow = 4;
    const int ParticleCount = 500;

    public static Node Build()
    {
        // At 1,000 a second, the limit of 500 is reached after half a second if none has died by
        // then.
        var sparks = new Particles(Sprites.Get("icons/star"))
        {
            PlaysOnEnable = true,
            Loops = true,
            Duration = 1,
            Rate = ParticleCount * 2,
            Limit = ParticleCount,
            Speed = 400,
            Spin = 90,
            Gravity = 300,
            SizeOverLife = Particles.Swell,
        };
        return new Node("Busy") { Enumerable.Range(0, Rows).Select(Row), sparks };
    }

    static Node Row(int row)
    {
        var tile = Sprites.Get("blocks/green");
        var tiles = Enumerable.Range(0, TilesInRow)
            .Select(column => new Image(tile).Sized(26).At(Anchor.BottomLeft, 27 * column + 27, 38 * row + 27));
        return new Node("Row") { new Swayer(), tiles };
    }

    sealed class Swayer : Behaviour
    {
        /// <summary>
        /// One Wait serves all rows, so a beat creates no new one.
        /// </summary>
        static readonly Wait Beat = Wait.Seconds(0.25f);

        protected override void OnStarted()
        {
            foreach (var tile in Node.Children.Take(TweensInRow)) tile.TweenScale(1.4f, 0.5f).BackAndForth(Tween.Endless);
            StartRoutine(Blink());
        }

        protected override void OnUpdate() => Node.AnchoredPosition = new Vector2(MathF.Sin((float)Clock.Time) * 10, 0);

        IEnumerator<Wait> Blink()
        {
            while (true)
            {
                yield return Beat;
                // Takes the last tile, which is not among the first four that are scaled.
                Node.Children[^1].Visible ^= true;
            }
        }
    }
}
