/*
 * Builds the popups of a scoring placement and the pools that supply their copies. Build hands one
 * spawner three pools, and each pool makes its copies from a template method that returns a
 * complete node tree. In every copy a controller raises a spawned event, which starts a sequence
 * prepared for that copy alone. The copy hides itself when its fade or flight ends, well inside
 * the pool's three seconds, so no other code has to put it away.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.PoolModule.Controllers;
using Ironfern.Scenes.Game.Goals;
using Ironfern.StreakComboVisualFeedbackModule;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>What a scoring placement says beside the dropped shape: the combo, the points that fly to the score, and praise.</summary>
static class ComboPopups
{
    /// <summary>
    /// The cap holds for each pool separately, so eight combos, eight points and eight praises can
    /// exist together.
    /// </summary>
    const int OnScreenAtOnce = 8;
    /// <summary>
    /// Both the arc and the shrinking of the number use this length. With the 0.3 second hold, a
    /// flight ends about 0.85 seconds after it is set off.
    /// </summary>
    const float FlightSeconds = 0.55f;
    const float PointsHoldSeconds = 0.3f;

    /// <summary>The copies of the popups switch themselves off, so each must be gone well before the pool takes it back.</summary>
    const float PoolReclaimSeconds = 3;

    static readonly TextStyle Combo = TextStyle.Cheer with { Size = 120 };
    static readonly TextStyle Points = TextStyle.Title with { Size = 110 };
    static readonly TextStyle Praise = TextStyle.Cheer with { Size = 132 };

    /// <summary>
    /// The container is the parent of the pools, the place for the popups and the node that carries
    /// the spawner, so one layer call covers them all.
    /// </summary>
    public static Node Build()
    {
        var container = new Node("ComboPopups");
        var spawner = new StreakComboSpawnCtrl
        {
            popupContainer = container,
            comboTextPool = Pool(container, ComboText),
            pointsPool = Pool(container, FlyingPoints),
            feedbackTextPool = Pool(container, PraiseText),
            offsetFromDroppedShape = new Vector2(0, 90),
            comboConfigDataModel = ComboConfigDataModel.BuiltIn,
            colorLut = ColorPaletteLut.BuiltIn,
        };
        return container.With(spawner).OnLayer(Layers.Effects);
    }

    /// <summary>
    /// Adds the pool to the container as well as returning it, so callers must not add it again.
    /// The popup is passed as a method, which gives each copy its own nodes and handlers.
    /// </summary>
    static PoolCtrl Pool(Node container, Template popup)
    {
        var pool = new PoolCtrl { poolItemTemplate = popup, poolContainer = container, minPooledObjects = 2, maxPooledObjects = OnScreenAtOnce };
        container.Add(pool);
        return pool;
    }

    /// <summary>"Combo" and the streak's length in golden digits; it swells in, holds while the points appear, and floats away.</summary>
    internal static Node ComboText()
    {
        var word = Kit.Text("Game/Combo", Combo);
        // The sprites must stay in order from 0 to 9, since a digit's place in the list is its
        // value: place 7 holds digits/7.
        var digits = new Label { Sprites = [.. Enumerable.Range(0, 10).Select(digit => Sprites.Get($"digits/{digit}"))], FontSize = 140, LetterSpacing = -0.2f };
        var number = Kit.Row(0, digits).Named("Number");
        var line = Kit.Row(24, word, number);
        var body = new Node("Body") { Kit.Glow(560, Palette.Violet.Light.WithAlpha(0.35f)), line };
        var ctrl = new ComboTextCtrl { streakNumberRoot = number, textBounds = line };
        var root = new Node("ComboText") { ctrl, new PoolItemCtrl { disableAfterTime = PoolReclaimSeconds }, body }.Sized(0);

        // A copy that was used before comes back raised by 140 and faded out. The opening fade and
        // the slide of no distance and no length put the body back before it pops in. Only the
        // body is animated, which leaves the root's position to the spawner, and the root is
        // hidden once the last fade is done.
        var show = root.Add(Sequence.Of(
            Step.FadeIn(body, 0.1f).WithNext(),
            Step.SlideIn(body, 0, 0, 0).WithNext(),
            Step.PopIn(body, 0.3f, from: 0.3f),
            Step.Pulse(body, 1.08f, 0.2f),
            Step.Move(body, Vector2.Zero, new Vector2(0, 140), 0.4f, Ease.InQuad).WithNext(),
            Step.FadeOut(body, 0.35f, Ease.InQuad).After(0.05f).OnDone(root.Hide)));
        ctrl.onSpawnedText.Add(show.Play);
        return root;
    }

    /// <summary>The points swell up where the shape landed, then fly in an arc into the score, which counts on as they arrive.</summary>
    internal static Node FlyingPoints()
    {
        // Plain and plus points are separate roots under one face, so the controller can choose
        // between them while the same scaling serves both.
        var plain = new Node("Points") { Kit.Label(Points, "0") }.Sized(0);
        var plus = new Node("PlusPoints") { Kit.Label(Points with { Outline = Palette.Green.Edge }, "+0") }.Sized(0);
        var face = new Node("Face") { plain, plus }.Sized(0);
        var arc = Flights.Arc(FlightSeconds, Ease.InQuad, width: 260, delay: PointsHoldSeconds);
        var ctrl = new ComboPointsCtrl { pointsNumberRoot = plain, plusPointsNumberRoot = plus, arcMoveCtrl = arc };
        var trail = Flights.Trail();
        var sounds = new PlaySoundEffectFromEvent();
        var root = new Node("FlyingPoints")
        {
            ctrl, arc, sounds, new PoolItemCtrl { disableAfterTime = PoolReclaimSeconds }, trail, face,
        }.Sized(BoardView.TileSize);

        // The delay of the last step is the hold less the 0.2 seconds of the first pop, 0.1
        // seconds. This sequence does not hide the root; the arc does that when it arrives.
        var appear = root.Add(Sequence.Of(
            Step.PopIn(face, 0.2f, to: 1.2f),
            Step.ScaleTo(face, 1, 0.12f),
            Step.ScaleTo(face, 0.6f, FlightSeconds, Ease.InQuad).After(PointsHoldSeconds - 0.2f)));
        ctrl.onSpawnedPoints.Add(appear.Play);
        ctrl.onSpawnedPlusPoints.Add(appear.Play);
        arc.onMoveStarted.Add(() => trail.Play());
        // The tick is added before the hiding because its player sits on the root that is about to
        // be hidden.
        arc.onMoveCompleted.Add(sounds.PlayScoreTick);
        arc.onMoveCompleted.Add(root.Hide);
        return root;
    }

    /// <summary>Praise in the shape's colour, with sparks of that colour, rising over the board.</summary>
    internal static Node PraiseText()
    {
        var words = Kit.Label(Praise, "").Sized(900, 0);
        var sparks = Celebration.Sparkles();
        // Emptied so that the sparks bring no colours of their own and the controller's tint
        // decides.
        sparks.Palette = [];
        var body = new Node("Body") { sparks, words };
        var ctrl = new FeedbackTextCtrl { feedbackTextRoot = body, textBounds = words, particlesToTint = [sparks] };
        var root = new Node("PraiseText") { ctrl, new PoolItemCtrl { disableAfterTime = PoolReclaimSeconds }, body }.Sized(0);

        // The words stand for 0.4 seconds before they rise. Sparks and words share the body, and
        // hiding the root at the end puts both away.
        var show = root.Add(Sequence.Of(
            Step.FadeIn(body, 0.1f).WithNext(),
            Step.Play(sparks).WithNext(),
            Step.SlideIn(body, 0, 0, 0).WithNext(),
            Step.PopIn(body, 0.35f, from: 0.2f),
            Step.Move(body, Vector2.Zero, new Vector2(0, 110), 0.45f, Ease.InQuad).After(0.4f).WithNext(),
            Step.FadeOut(body, 0.45f, Ease.InQuad).OnDone(root.Hide)));
        ctrl.onSpawnedText.Add(show.Play);
        return root;
    }
}
