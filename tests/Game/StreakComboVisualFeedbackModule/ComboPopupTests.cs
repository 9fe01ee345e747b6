/*
 * Feeds scores to the spawner of the combo, points and praise popups and checks which of them
 * appear, what they say and when the score display is repainted. Score sets the game's states,
 * raises the scoring event and waits; Shown then reads the active popups under the shared popups
 * node, and Hide clears one kind so that the next score is judged alone. Most tests use the bare
 * popups built at the end of the class. Two draw the game's own popups and measure the captured
 * pixels, for the letters' colours and for a clean entrance.
 */
using Ironfern.AudioModule;
using Ironfern.BoardClearModule.States;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.Interfaces;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.PoolModule.Controllers;
using Ironfern.Scenes.Game;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Quadrine.Tests.Game.StreakComboVisualFeedbackModule;

public class ComboPopupTests
{
    /// <summary>
    /// Holds the spawner, the pools and the popups taken from them, so that one search below this
    /// node finds them all.
    /// </summary>
    readonly Node popups = new Node("Popups").Sized(1080, 1920);
    readonly StreakComboSpawnCtrl spawner;
    readonly Shape shape = new();
    readonly Ear ear = new();
    /// <summary>
    /// Counts repaints of the score display, which tell whether points reached the score even when
    /// no popup is shown.
    /// </summary>
    int hudUpdates;

    public ComboPopupTests()
    {
        GameStates.GameMode = GameModes.Classic;
        ScoreEvents.CurrentScoreChangedHudUpdate += () => hudUpdates++;
        spawner = new StreakComboSpawnCtrl
        {
            popupContainer = popups,
            comboTextPool = Pool(ComboText),
            pointsPool = Pool(Points),
            feedbackTextPool = Pool(Praise),
            comboConfigDataModel = Config("Great!", "Super!", "Amazing!"),
        };
        var audio = new AudioManager { soundEffectSource = new(), musicSource = new(), voSource = new(), clearStingerSource = new() };
        // These clips answer to the sfxName that Config derives from a word: "Great!" becomes
        // "great".
        audio.voiceOvers = [Sounds.Get("voice/great"), Sounds.Get("voice/super"), Sounds.Get("voice/amazing")];
        // Placed last, when the spawner has its pools and its words and the audio manager its
        // sources and clips, so that none of them starts half set up.
        Fresh.Place(new Node { popups.With(spawner), new Node("Audio") { audio.soundEffectSource, audio.musicSource, audio.voSource, audio.clearStingerSource, audio } });
        Frames.Step(2);
    }

    /// <summary>
    /// Gives one text for each active popup, its labels joined by a bar. A popup that is showing
    /// but has no text gives an empty string, which differs from an empty array, where no popup is
    /// showing.
    /// </summary>
    string[] Shown<T>() where T : BaseStreakComboCtrl =>
        [.. popups.FindAll<T>().Where(popup => popup.Node.Active).Select(popup => string.Join("|", popup.Node.FindAll<Label>().Select(label => label.Text)))];

    [FreshFact]
    public void Small_scores_only_repaint_the_score_until_together_they_earn_a_popup_of_their_sum()
    {
        // Two scores of 4 make 8, which is not enough for a popup, but each repaints the score.
        // The third brings the sum to 12, and the popup has to show 12 rather than the last 4.
        Score(4, lines: 1);
        Score(4, lines: 1);
        Assert.Equal((2, 0), (hudUpdates, Shown<ComboPointsCtrl>().Length));

        Score(4, lines: 1);
        Assert.Equal(["12"], Shown<ComboPointsCtrl>());
        Assert.Equal(3, hudUpdates);
    }

    [FreshFact]
    public void A_streak_that_grows_shows_its_number_and_one_that_stands_still_shows_nothing()
    {
        // A streak of 1 brings the popup with its number hidden, which is why its text is empty.
        Score(30, lines: 1, streak: 1);
        Assert.Equal([""], Shown<ComboTextCtrl>());
        Assert.False(popups.FindAll<ComboTextCtrl>()[0].streakNumberRoot!.Active);

        // Without this the first popup could still be active and pass for an answer to the second
        // score.
        Hide<ComboTextCtrl>();
        Score(30, lines: 1, streak: 1);
        Assert.Empty(Shown<ComboTextCtrl>());

        Score(30, lines: 1, streak: 12);
        // The number is written as one sprite tag per digit, so 12 needs two.
        Assert.Equal(["<sprite=1><sprite=2>"], Shown<ComboTextCtrl>());
        // The points popups are not hidden between the three scores, so equal texts are folded
        // into one before comparing.
        Assert.Equal(["+30"], Shown<ComboPointsCtrl>().Where(text => text.StartsWith('+')).Distinct());
    }

    [FreshFact]
    public void Praise_needs_two_lines_and_the_next_praise_of_the_same_range_is_another_word()
    {
        // The 75 points lie within the first word's range of 50 to 100, so it is the number of
        // lines alone that holds the praise back.
        Score(75, lines: 1);
        Assert.Empty(Shown<FeedbackTextCtrl>());

        Score(75, lines: 2);
        Assert.Equal(["Great!"], Shown<FeedbackTextCtrl>());

        Hide<FeedbackTextCtrl>();
        Score(75, lines: 2);
        // Either of the other words will do; only a repeat of "Great!" fails.
        Assert.Single(Shown<FeedbackTextCtrl>(), word => word is "Super!" or "Amazing!");
    }

    [FreshFact]
    public void Praise_takes_the_shapes_colour_in_its_letters_as_well_as_its_rim()
    {
        spawner.colorLut = ColorPaletteLut.BuiltIn;
        Score(75, lines: 2);

        var word = Assert.Single(popups.FindAll<FeedbackTextCtrl>()).Node.FindAll<Label>().Single();
        var tint = ColorPaletteLut.BuiltIn.GetTintColor(ShapeColor.Blue);
        // Guards the next check, which would prove little about colouring if the tint were plain
        // white.
        Assert.NotEqual(Color.White, tint);
        Assert.Equal((tint, tint), (word.Color, word.Outline?.Color));
    }

    /// <summary>
    /// The game's own praise, drawn without its rim, shade and sparks, so that only the letters are looked at: nearly all their coloured
    /// pixels lie near the shape's hue, and they have the light and shade of the golden praise (the praise in white, which keeps the
    /// scene's own colours): as pale at the top, as full at the foot and as bright.
    /// </summary>
    [FreshTheory]
    [InlineData(ShapeColor.Blue)]
    [InlineData(ShapeColor.Green)]
    [InlineData(ShapeColor.Violet)]
    [InlineData(ShapeColor.Yellow)]
    [InlineData(ShapeColor.Orange)]
    [InlineData(ShapeColor.Indigo)]
    [InlineData(ShapeColor.Red)]
    [InlineData(ShapeColor.Gold)]
    public void Praise_letters_show_the_shapes_hue_from_pale_tops_to_full_feet(ShapeColor shapeColor)
    {
        // NearHue is in degrees; SameShade is a difference in saturation or brightness, both of
        // which run from 0 to 1.
        const float NearHue = 20, SameShade = 0.08f;
        var golden = Shade(LettersOfPraise(Color.White));
        // The golden letters are the yardstick, so they must really run from pale to full. Against
        // a flat yardstick, flat letters would pass the comparison below.
        Assert.True(golden.Foot - golden.Top > 0.3f, $"The golden praise runs from saturation {golden.Top:F2} to {golden.Foot:F2}.");

        var tint = ColorPaletteLut.BuiltIn.GetTintColor(shapeColor);
        var letters = LettersOfPraise(tint);
        var hue = tint.ToHsv().Hue;
        // Pale pixels have no dependable hue, so they are left out here and judged only by their
        // shade.
        var coloured = letters.Where(it => it.Hsv.Saturation > 0.3f).ToList();
        // Measures the distance around the colour circle, where 359 and 0 are neighbours. Hues 355
        // and 10 differ by 345; 345 - 180 is 165, and 180 - 165 gives 15, which is near.
        var nearHue = coloured.Count(it => 180 - Math.Abs(Math.Abs(it.Hsv.Hue - hue) - 180) < NearHue);
        Assert.True(nearHue > 0.95 * coloured.Count, $"{nearHue} of {coloured.Count} coloured pixels near {hue:F0} degrees");

        var shade = Shade(letters);
        Assert.True(
            Math.Abs(shade.Top - golden.Top) < SameShade && Math.Abs(shade.Foot - golden.Foot) < SameShade && Math.Abs(shade.Value - golden.Value) < SameShade,
            $"saturation {shade.Top:F2} at the top and {shade.Foot:F2} at the foot, brightness {shade.Value:F2}; the golden praise has {golden.Top:F2}, {golden.Foot:F2} and {golden.Value:F2}");
    }

    /// <summary>The bright pixels of one praise, its letters, with their rows (row 0 is the picture's bottom).</summary>
    static List<(int Y, (float Hue, float Saturation, float Value) Hsv)> LettersOfPraise(Color color)
    {
        var praise = Fresh.Place(ComboPopups.PraiseText());
        praise.Find<FeedbackTextCtrl>()!.Spawn(Vector2.Zero, "Super!", color);
        // The rim and shade are taken off after Spawn, so that nothing Spawn sets on them can
        // remain in the picture.
        var word = praise.Find<Label>()!;
        (word.Outline, word.Shadow) = (null, null);
        praise.FindAll<Particles>().ForEach(sparks => sparks.Hide());
        Frames.Wait(0.5f);

        var picture = Renderer.Capture();
        // Has to go before the next call, whose picture would otherwise show two words. The pixels
        // below come from the picture already taken.
        praise.DestroyNow();
        var letters = (from y in Enumerable.Range(0, picture.Height)
                       from x in Enumerable.Range(0, picture.Width)
                       let hsv = picture.GetPixel(x, y).ToHsv()
                       where hsv.Value > 0.5f
                       select (y, hsv)).ToList();
        // Also protects Shade, where Min, Max and Average throw on an empty list.
        Assert.True(letters.Count > 2000, $"{letters.Count} pixels of letters");
        return letters;
    }

    /// <summary>The letters' saturation in their top and bottom quarters, and their mean brightness.</summary>
    static (float Top, float Foot, float Value) Shade(List<(int Y, (float Hue, float Saturation, float Value) Hsv)> letters)
    {
        // Rows count upwards, so the smallest Y is the foot of the letters.
        var (foot, top) = (letters.Min(it => it.Y), letters.Max(it => it.Y));
        float Saturation(Func<int, bool> rows) => letters.Where(it => rows(it.Y)).Average(it => it.Hsv.Saturation);
        // For letters in rows 100 to 180 a quarter is 20: the top is what lies above row 160 and
        // the foot what lies below 120. The division drops fractions, so letters must span at
        // least four rows for either part to hold a pixel.
        return (Saturation(y => y > top - (top - foot) / 4), Saturation(y => y < foot + (top - foot) / 4), letters.Average(it => it.Hsv.Value));
    }

    /// <summary>
    /// A copy of a popup is shown again and again. It must grow out of nothing where it is spawned, drawing more in each frame until it
    /// has come, rather than first show itself as the last one left it: full-sized and half faded, a grey ghost of the word where the
    /// last one ended, which then vanishes for the popup to swell in.
    /// </summary>
    [FreshTheory]
    [InlineData("combo")]
    [InlineData("points")]
    [InlineData("praise")]
    public void The_games_popups_grow_out_of_nothing_each_time_a_copy_is_shown(string kind)
    {
        const int EntranceFrames = 24;
        // Both are shares of the fullest picture: the popup counts as come at 90 percent, and a
        // drop of up to 2 percent between two frames is tolerated.
        const float Come = 0.9f, Unsteadiness = 0.02f;
        var popup = Fresh.Place(kind switch
        {
            "combo" => ComboPopups.ComboText(),
            "points" => ComboPopups.FlyingPoints(),
            _ => ComboPopups.PraiseText(),
        });
        Action spawn = kind switch
        {
            "combo" => () => popup.Find<ComboTextCtrl>()!.Spawn(Vector2.Zero, 3),
            "points" => () => popup.Find<ComboPointsCtrl>()!.Spawn(Vector2.Zero, 2, 120),
            _ => () => popup.Find<FeedbackTextCtrl>()!.Spawn(Vector2.Zero, "Excellent!", ColorPaletteLut.BuiltIn.GetTintColor(ShapeColor.Blue)),
        };
        popup.FindAll<Particles>().ForEach(sparks => sparks.Hide());
        popup.Hide();
        // The scene without the popup. Drawn adds up how far each pixel's three channels depart
        // from it, so an invisible popup measures zero. It must be taken while the popup is
        // hidden.
        var bare = Renderer.Capture().GetPixels();
        float Drawn()
        {
            var picture = Renderer.Capture().GetPixels();
            return picture.Select((pixel, i) => MathF.Abs(pixel.R - bare[i].R) + MathF.Abs(pixel.G - bare[i].G) + MathF.Abs(pixel.B - bare[i].B)).Sum();
        }

        List<string> ghosts = [];
        // The second play matters most, since only then is there an earlier showing whose size and
        // fading could be left over.
        foreach (var play in new[] { "first", "second" })
        {
            popup.Show();
            spawn();
            var entrance = new List<float>();
            // The frame advances in the loop's last clause, so the first measure is taken straight
            // after spawning, before any frame has passed. That is where a leftover would be seen.
            for (var frame = 0; frame < EntranceFrames; frame++, Frames.Step(1)) entrance.Add(Drawn());
            var fullest = entrance.Max();
            // Looks at ten more moments, six frames apart, because the popup may draw its most
            // only after the entrance.
            for (var frame = 0; frame < 60; frame += 6, Frames.Step(6)) fullest = MathF.Max(fullest, Drawn());

            // The points, with no score to fly to, stay where they landed until the pool takes them back.
            popup.Hide();
            // Keeps the frames before the popup first reaches 90 percent, so a later settling or
            // fading is not judged. With a fullest of 1000, measures of 300, 0 and 500 drop by 300
            // where 20 is allowed, and are reported as a ghost; a dip from 200 to 190 is not.
            var coming = entrance.TakeWhile(drawn => drawn < Come * fullest).ToList();
            if (coming.Zip(coming.Skip(1)).Any(pair => pair.Second < pair.First - Unsteadiness * fullest))
                ghosts.Add($"the {play} {kind} drew {string.Join(", ", coming.Select(drawn => $"{drawn / fullest:P0}"))} of its fullest");
        }

        Assert.Empty(ghosts);
    }

    [FreshFact]
    public void A_list_of_one_word_repeats_it_rather_than_searching_for_another_for_ever()
    {
        spawner.comboConfigDataModel = Config("Great!");
        Score(75, lines: 2);
        // Hidden so that the word found at the end must come from the second score.
        Hide<FeedbackTextCtrl>();
        Score(75, lines: 2);
        Assert.Equal(["Great!"], Shown<FeedbackTextCtrl>());
    }

    [FreshFact]
    public void Emptying_the_board_brings_no_praise_and_hides_the_combo_unless_the_settings_show_it()
    {
        var settings = GameServerState.GameServerConfig.BoardClearMechanicConfig;
        settings.SetValue(new BoardClearMechanicConfigDataModel { showComboTextDuringClear = false });
        BoardClearState.BoardWasCleared = true;

        // The streak grows here and again below, which by itself would bring the combo, so the
        // setting alone decides whether it shows.
        Score(400, lines: 2, streak: 3);
        Assert.Equal((0, 0, 1), (Shown<ComboTextCtrl>().Length, Shown<FeedbackTextCtrl>().Length, Shown<ComboPointsCtrl>().Length));

        settings.SetValue(new BoardClearMechanicConfigDataModel { showComboTextDuringClear = true });
        Score(400, lines: 2, streak: 4);
        Assert.Single(Shown<ComboTextCtrl>());
    }

    [FreshFact]
    public void With_points_for_clears_only_a_placement_without_a_line_repaints_the_score_at_once()
    {
        var streak = GameServerState.GameServerConfig.ScoreStreakMechanicData;
        var rules = streak.GetValue();
        rules.pointsNumberPopupOnClearOnly = true;
        streak.SetValue(rules);

        Score(30, lines: 0);
        // A score of 30 earns a popup in other tests; here it has none, and the score is repainted
        // all the same.
        Assert.Equal((1, 0), (hudUpdates, Shown<ComboPointsCtrl>().Length));
    }

    [FreshFact]
    public void Without_a_pool_or_a_place_to_fly_to_the_points_still_reach_the_score()
    {
        // The points popup built by Points has no arcMoveCtrl, which covers the missing flight;
        // the second half removes the pool itself.
        Score(30, lines: 1);
        Assert.Equal(1, hudUpdates);

        spawner.pointsPool = null;
        Score(30, lines: 1);
        Assert.Equal(2, hudUpdates);
    }

    /// <summary>
    /// The share works as a threshold that the draw has to reach: at 0 all four words are sung, at
    /// 1 none. Raising it makes the voice rarer.
    /// </summary>
    [FreshTheory]
    [InlineData(1f, 0)]
    [InlineData(0f, 4)]
    public void A_praise_word_is_sung_when_the_draw_reaches_the_configured_share(float share, int sung)
    {
        spawner.comboConfigDataModel!.playComboVoPercentange = share;
        for (var i = 0; i < 4; i++)
        {
            Score(75, lines: 2);
            Hide<FeedbackTextCtrl>();
        }

        // Filtered to the three voice clips, since scoring may play other sounds too.
        Assert.Equal(sung, ear.Take().Count(clip => clip is "great" or "super" or "amazing"));
    }

    /// <summary>
    /// The states are set before the event is raised, because the event carries only the shape and
    /// the points: lines, streak and total have to be in place when its handlers run. The wait then
    /// gives the popups time to appear.
    /// </summary>
    void Score(int points, int lines, int streak = 0)
    {
        GameStates.LineClearsLastMove = lines;
        StreakState.StreakCount.SetValue(streak);
        ScoreState.SetCurrentScore(ScoreState.GetCurrentScore() + points, false);
        ScoreEvents.PointsScoredWithIData!(shape, new PointsScoredDto(points, points));
        Frames.Wait(1.5);
    }

    void Hide<T>() where T : BaseStreakComboCtrl => popups.FindAll<T>().ForEach(popup => popup.Node.Hide());

    /// <summary>
    /// The popup comes in as a method that builds it, not as a finished node. The pool's container
    /// is the node that Shown searches.
    /// </summary>
    PoolCtrl Pool(Template popup)
    {
        var pool = new PoolCtrl { poolItemTemplate = popup, poolContainer = popups, maxPooledObjects = 10 };
        popups.Add(pool);
        return pool;
    }

    /// <summary>
    /// The number sits on a node of its own, so that it can be hidden while the popup itself is
    /// shown, as for a streak of 1.
    /// </summary>
    static Node ComboText()
    {
        var number = new Node("Number") { new Label() };
        var bounds = new Node("Bounds").Sized(300, 100);
        return new Node("ComboText") { new ComboTextCtrl { streakNumberRoot = number, textBounds = bounds }, bounds, number }.Sized(0);
    }

    /// <summary>
    /// Plain and plus are separate roots, one for the bare number and one for the number with a
    /// plus sign.
    /// </summary>
    static Node Points()
    {
        var (plain, plus) = (new Node("Plain") { new Label() }, new Node("Plus") { new Label() });
        return new Node("Points") { new ComboPointsCtrl { pointsNumberRoot = plain, plusPointsNumberRoot = plus, arcMoveCtrl = null }, plain, plus };
    }

    static Node Praise()
    {
        var words = new Label().Sized(600, 100);
        return new Node("Praise") { new FeedbackTextCtrl { feedbackTextRoot = words, textBounds = words }, words }.Sized(0);
    }

    /// <summary>The first word covers 50 to 100; the others cover nothing, so they come only as the second choice.</summary>
    static ComboConfigDataModel Config(params string[] words) => new()
    {
        playComboVoPercentange = 0,
        comboItems = [.. words.Select((word, index) => new ComboItemConfigDataModel
        {
            textToDisplay = word,
            scoreRange = index == 0 ? new ScoreRange { x = 50, y = 100 } : new ScoreRange { x = -2, y = -1 },
            sfxName = word.TrimEnd('!').ToLowerInvariant(),
        })],
    };

    /// <summary>
    /// The least that can score: a single blue cell. The blue is what the praise colour test
    /// expects to find in the letters.
    /// </summary>
    sealed class Shape : IData
    {
        public int[] Data { get; set; } = [1];
        public int Rows { get; set; } = 1;
        public int Cols { get; set; } = 1;
        public ShapeColor ShapeColor { get; set; } = ShapeColor.Blue;
        public ShapeData ShapeData { get; set; } = null!;
    }
}
