/*
 * Drives the heart HUD of a score streak by writing to the static StreakState and reading back
 * what the HUD reports, sounds and beats. The test framework builds the class anew for each test,
 * so the constructor resets the shared state, wires the HUD and audio and places them before the
 * test body runs. The HUD's three events append to one list, which lets a test check their order
 * as well as their presence, while the ear gathers the sounds played. Tests change the streak
 * either by setting the count directly or through OnShapePlaced, which also tracks misses.
 */
using Ironfern.AudioModule;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Quadrine.Tests.Game.StreakComboVisualFeedbackModule;

public class StreakHudTests
{
    readonly Image heart = new Image().Sized(100);
    readonly Node root = new("HudRoot");
    readonly HeartStreakHudCtrl hud;
    readonly Ear ear = new();
    readonly List<string> reports = [];

    public StreakHudTests()
    {
        GameStates.GameMode = GameModes.Classic;
        GameStates.LineClears = 2;
        StreakState.ResetBeforeGame();
        var rules = StreakState.ScoreStreakMechanicDataModel;
        (rules.heartHudEnabledInGameModes, rules.heartHudEnabledInGoalTypes) = (["Classic"], ["None"]);

        // The listeners are attached before the nodes are placed, so a report made while the HUD
        // starts up would also land in the list.
        hud = new HeartStreakHudCtrl { hudRoot = root, heartImage = heart };
        hud.streakStarted.Add(() => reports.Add("started"));
        hud.streakUpdated.Add(() => reports.Add("updated"));
        hud.streakEnded.Add(() => reports.Add("ended"));
        var audio = new AudioManager { soundEffectSource = new(), musicSource = new(), voSource = new(), clearStingerSource = new() };
        audio._streakLvl01 = Sounds.Get("streak/streak-01");
        audio._streakLvl02 = Sounds.Get("streak/streak-02");
        audio._streakLvl15 = Sounds.Get("streak/streak-15");
        Fresh.Place(new Node
        {
            new Node("Audio") { audio.soundEffectSource, audio.musicSource, audio.voSource, audio.clearStingerSource, audio },
            new Node("Hud") { hud, root.With(heart) },
        });
        Frames.Step(2);
    }

    [FreshFact]
    public void A_streak_reports_its_start_growth_and_end_and_climbs_the_scale_as_it_goes()
    {
        // Going from 0 to 1 reports a start and plays the first sound, 1 to 2 reports an update
        // and plays the second, and 2 to 0 reports the end with no sound.
        foreach (var count in new[] { 1, 2, 0 })
        {
            StreakState.StreakCount.SetValue(count);
            Frames.Wait(1.2);
        }

        Assert.Equal(["started", "updated", "ended"], reports);
        Assert.Equal(["streak-01", "streak-02"], ear.Take());
        Assert.False(hud.IsBeating);
    }

    [FreshFact]
    public void A_game_restored_mid_streak_starts_the_heart_at_its_first_growth()
    {
        var restored = new HeartStreakHudCtrl { hudRoot = new Node("Other"), heartImage = null };
        restored.streakStarted.Add(() => reports.Add("restored started"));
        hud.Enabled = false;
        // The count is set to 5 without notifying, so the restored HUD meets a streak already
        // under way. The change to 6 is the first one it hears, and it must report a start, not an
        // update. The constructor's HUD is disabled so that it adds nothing to the list.
        StreakState.StreakCount.SetValue(5, shouldNotifyChange: false);
        Fresh.Place(new Node("Restored") { restored, restored.hudRoot });
        Fresh.AllowError("missing a heart image");

        StreakState.StreakCount.SetValue(6);
        Assert.Equal(["restored started"], reports);
    }

    [FreshFact]
    public void The_heart_races_when_one_more_miss_would_end_the_streak_and_calms_when_it_grows()
    {
        // One clear gives a streak of 1, and the first miss leaves the duration at 0.5. The second
        // miss is one short of the three that end a streak, so it halves to 0.25. The next clear
        // restores 0.5 and wipes the misses, which is why three more are then needed to reach 0.
        StreakState.OnShapePlaced(lineCleared: true);
        StreakState.OnShapePlaced(lineCleared: false);
        Assert.Equal(0.5f, hud.CurrentDuration);

        StreakState.OnShapePlaced(lineCleared: false);
        Assert.Equal((0.25f, true), (hud.CurrentDuration, hud.IsBeating));

        StreakState.OnShapePlaced(lineCleared: true);
        Assert.Equal((0.5f, 2), (hud.CurrentDuration, StreakState.StreakCount.GetValue()));

        StreakState.OnShapePlaced(lineCleared: false);
        StreakState.OnShapePlaced(lineCleared: false);
        StreakState.OnShapePlaced(lineCleared: false);
        Assert.Equal(0, StreakState.StreakCount.GetValue());
        Frames.Wait(0.6);
        Assert.False(hud.IsBeating);
    }

    [FreshFact]
    public void A_long_streak_plays_the_highest_sound_and_a_hidden_hud_still_plays_it()
    {
        var rules = StreakState.ScoreStreakMechanicDataModel;
        (rules.heartHudEnabledInGameModes, rules.heartHudEnabledInGoalTypes) = (["Journey"], ["None"]);
        // Changing the lists has no effect on a HUD that is already enabled, so it has to be
        // switched off and on before the check.
        GameServerReload();
        Assert.False(root.Active);

        // The constructor supplies sounds for levels 1, 2 and 15, so a count of 20 falls back to
        // the one for 15.
        StreakState.StreakCount.SetValue(20);
        Assert.Equal(["streak-15"], ear.Take());
    }

    [FreshFact]
    public void A_streak_that_starts_again_before_the_last_beat_ended_leaves_one_heart_beating_once_a_second()
    {
        StreakState.StreakCount.SetValue(1);
        Frames.Wait(0.3);
        StreakState.StreakCount.SetValue(0);
        StreakState.StreakCount.SetValue(1);

        // The streak ended and restarted within one frame, 0.3 seconds into a beat. A leftover
        // first beat running beside the new one would push the count past 4 in these 4.1 seconds.
        var beats = 0;
        hud.onBeat.Add(() => beats++);
        Frames.Wait(4.1);
        Assert.Equal(4, beats);
        Assert.InRange(heart.Scale.X, 0.75f, 1);
    }

    /// <summary>The lists are read when the HUD is enabled, as a new scene would.</summary>
    void GameServerReload()
    {
        hud.Enabled = false;
        var rules = StreakState.ScoreStreakMechanicDataModel;
        // A whole new model is set, so the lists are carried over from the current one; otherwise
        // the change a test just made to them would be lost.
        Ironfern.GameServerModule.States.GameServerState.GameServerConfig.ScoreStreakMechanicData.SetValue(new()
        {
            heartHudEnabledInGameModes = rules.heartHudEnabledInGameModes,
            heartHudEnabledInGoalTypes = rules.heartHudEnabledInGoalTypes,
            resetStreakAfterNonClearPlacements = 3,
        });
        hud.Enabled = true;
    }
}
