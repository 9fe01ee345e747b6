/*
 * Plays classic games, journey levels and the settings' switches, and checks which clips and
 * vibrations come at each moment. The constructor launches the game with a vibrator for every
 * test, and the ear gathers what is heard from then on. Taking from the ear empties it, so each
 * check covers only the time since the one before, and the order of checks matters. Where the
 * exact list is known it is compared whole; elsewhere Heard asks only that the named clips are
 * among those played.
 */
using Ironfern.AppModule.Commands;
using Ironfern.AudioModule;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.JourneySurfacingModule.Controllers;
using Ironfern.Scenes;
using Ironfern.ScoreModule.States;
using Ironfern.SpecialShapes.Commands;
using Ironfern.SpecialShapes.Queries;
using Ironfern.UiModule.States;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;

namespace Quadrine.Tests.Play;

public class SoundTests
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the ear exists before the launch
    /// makes its first sound.
    /// </summary>
    readonly Ear ear = new();

    public SoundTests() => Rounds.Launch(new Options { Settings = JObject.Parse("{ device: { vibrator: true } }") });

    static AudioManager Audio => AudioManager.Instance!;

    [FreshFact]
    public void Each_sound_of_a_classic_game_is_played_at_its_moment()
    {
        Heard("lanterns");
        Rounds.StartWith("PlayClassic");
        // The music comes in only after the opening stinger and then fades up, so the wait covers
        // both before its volume is expected to be 1.
        Frames.Wait(Audio._gameStartStinger!.Length + Audio.postStingerMusicFadeInTime);
        Assert.Equal(["button", Audio.musicSource.Clip!.Name, "start-wipe", "classic-start"], ear.Take());
        Assert.Contains(Audio.musicSource.Clip, Audio.musicList);
        Assert.Equal(1, Audio.musicSource.Volume);

        Driver.Hold(Driver.Bank!.RemainingShapes.First().Node.Position);
        Assert.Equal(["pick-up"], ear.Take());
        // Let go where it was picked up, the shape goes back to the bank and nothing is placed.
        Driver.Release();
        Assert.Equal(["drop-in-bank"], ear.Take());

        // On its way up the shape may preview other lines too. Each preview pulses, and so does the drop.
        var previews = 0;
        // Counts only the previews that switch on, not those that end. With three of them, four
        // pulses are expected, the last from the drop.
        BoardClearEvents.LineClearPreviewUpdated += isActive => previews += isActive ? 1 : 0;
        Rounds.ClearRows();
        Heard("pick-up", "streak-00", "drop");
        Assert.True(previews > 0);
        Assert.Equal(previews + 1, Ear.Vibrator.Played.Count);
        Driver.Autoplay(2);
        Driver.UntilBank();
        // Asks for exactly one "new-bank" among whatever the placements played.
        Assert.Single(ear.Take(), "new-bank");

        // Each ×2 on a cleared line flies off with its own sound.
        Rounds.ClearRows(block: BlockTypes.MultiplierIdxMin);
        Frames.Wait(0.5);
        Heard("multiplier");

        // The bank unlocks a special shape and shows it off.
        UnlockShapeCmd.Execute(GetLockedSpecialShapesForTierRangeQry.Execute(1, 10)!.First());
        Heard("special-shape");
        Frames.Wait(3);

        Rounds.Lose();
        Heard("losing-move");
        Frames.Wait(1.5);
        Heard("countdown-tick");
        Driver.TapWhenReady("Revive");
        Assert.Equal(0, Audio.musicSource.Volume);
        Driver.UntilBank();
        Heard("revive");
        // The music was silent while the revive was offered, and it has to climb back to full
        // before the next loss.
        Frames.Until(() => Audio.musicSource.Volume == 1);

        Rounds.Lose();
        Driver.UntilButton("PlayAgain");
        Heard("losing-move", "no-space", "best-ever", "score-tick", "firework-fly", "firework-explode");

        // Sets every record out of reach, so that the next round, lost at once, ends with the
        // plain game-over sound and not as a best score.
        ScoreState.DailyScore = ScoreState.WeeklyScore = ScoreState.MonthlyScore = ScoreState.YearlyScore = ScoreState.BestEverScore = 99_999;
        Rounds.StartWith("PlayAgain");
        Rounds.Lose();
        Driver.UntilButton("PlayAgain");
        Heard("no-space", "game-over");
    }

    [FreshFact]
    public void A_journey_level_opens_wins_and_loses_with_its_own_fanfares()
    {
        Rounds.OpenLevel();
        Frames.Wait(Audio._gameStartStingerJourney!.Length + Audio.postStingerMusicFadeInTime);
        Heard("journey-start", "start-wipe");
        Assert.Equal(1, Audio.musicSource.Volume);

        // The first level asks for gems, and one clear of blocks that all hold one wins it: each gem flies to the goal and lands.
        Frames.Until(() => !InputBlockerState.TouchInputBlocked);
        Rounds.ClearRows(block: BlockTypes.GemIdxMin);
        Driver.UntilButton("NextLevel");
        Heard("gem-spawn", "gem-fly", "gem-land", "success", "journey-summary");

        Rounds.StartWith("NextLevel");
        Rounds.Lose();
        // A lost level may offer a revive first. It is left untapped until the offer gives way to
        // the screen with PlayAgain.
        Frames.Until(() => Sight.CanTap("PlayAgain") || Sight.CanTap("Revive"), atMost: 20, what: "the end of the level");
        if (Sight.CanTap("Revive")) Frames.Until(() => Sight.CanTap("PlayAgain"), atMost: 20, what: "the lost level's screen");
        Heard("failure");
    }

    [FreshFact]
    public void A_streak_of_clears_climbs_every_step_of_the_scale_and_repeats_the_top()
    {
        Rounds.StartWith("PlayClassic");
        // Drops the sounds of the start, so that only those of the clears are gathered.
        ear.Take();

        var clears = new List<string>();
        // Eighteen clears are two more than the scale's sixteen steps, "streak-00" to "streak-15",
        // so the last two must repeat the top one.
        for (var move = 0; move < 18; move++)
        {
            Driver.UntilBank();
            Rounds.ClearRows();
            Frames.Wait(0.6);
            clears.AddRange(ear.Take().Where(clip => clip.StartsWith("streak-")));
        }

        string[] scale = [.. Enumerable.Range(0, 16).Select(level => $"streak-{level:00}")];
        Assert.Equal([.. scale, "streak-15", "streak-15"], clears);
    }

    [FreshFact]
    public void The_journey_s_invitation_unrolls_its_banner_each_time_it_appears()
    {
        for (var time = 0; time < 2; time++)
        {
            // Empties the ear each time round, as closing the popup may be heard too and the
            // comparison below allows the banner alone.
            ear.Take();
            ChangeAppStateCmd.Execute(JourneyPopup.Context, JourneyPopupCtrl.ShowState);
            Driver.UntilButton("CloseJourneyPopup");
            Assert.Equal(["journey-banner"], ear.Take());
            Driver.Tap("CloseJourneyPopup");
            Frames.Wait(1);
        }
    }

    [FreshFact]
    public void Each_switch_acts_at_once_on_its_own_sounds_and_holds_in_the_next_scene()
    {
        Driver.Tap("Settings");
        // The digits are the volumes of music, sound effects, clear stinger and voice, in that
        // order. Music gives "0111", Sound silences two sources at once for "0001", and Vibration
        // changes none of them.
        foreach (var (toggle, volumes) in new[] { ("Music", "0111"), ("Sound", "0001"), ("Voice", "0000"), ("Vibration", "0000") })
        {
            Driver.TapWhenReady(toggle);
            Assert.Equal(volumes, Volumes());
        }

        Driver.Tap("CloseSettings");
        // Forgets what the switches themselves caused, so that the zeros below speak for the new
        // scene only.
        ear.Take();
        Ear.Vibrator.Played.Clear();
        Rounds.StartWith("PlayClassic");
        Rounds.ClearRows();
        Frames.Wait(5);
        Assert.Equal(("0000", 0, 0), (Volumes(), ear.Take().Length, Ear.Vibrator.Played.Count));

        Driver.Tap("Settings");
        Driver.TapWhenReady("Music");
        // Turned on again in the middle of a game, the music must be playing at once, without
        // waiting for another scene.
        Assert.Equal(("1000", true), (Volumes(), Audio.musicSource.IsPlaying));

        // A volume caught in the middle of a fade would add more than one digit and fail the
        // comparison.
        static string Volumes() => string.Concat(
            new[] { Audio.musicSource, Audio.soundEffectSource, Audio.clearStingerSource, Audio.voSource }.Select(source => source.Volume));
    }

    /// <summary>Since the last check, whatever else was heard too.</summary>
    void Heard(params string[] clips) => Assert.Superset(clips.ToHashSet(), ear.Take().ToHashSet());
}
