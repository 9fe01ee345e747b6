/*
 * Checks which sounds, music levels and vibration pulses an AudioManager gives over simulated
 * time. The constructor places the manager, steps one frame and only then starts the Ear, which
 * collects the names of played sounds. Tests call the manager, advance the clock with Frames and
 * compare Music or ear.Take(). Taking also empties the Ear, so the next Take holds only what
 * sounded since.
 */
using Ironfern.AudioModule;
using Ironfern.DataModels;
using Ironfern.GameServerModule.States;
using Ironfern.Scenes;
using Ironfern.SettingsModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;
using Quadrine.Composition;
using Zandrel;

namespace Quadrine.Tests.Game.AudioModule;

public class AudioManagerTests
{
    readonly AudioManager audio;
    readonly Ear ear;

    public AudioManagerTests()
    {
        Providers.Current = StandInProviders.Create();
        audio = Fresh.Place(SoundRig.WithMenuMusic()).Get<AudioManager>()!;
        Frames.Step();
        ear = new Ear();
    }

    float Music => audio.musicSource.Volume;

    [FreshFact]
    public void Every_slot_and_pool_is_filled()
    {
        // GetFields without flags returns public fields only, so a slot declared otherwise goes
        // unchecked. An empty clip array counts as unfilled, just like null.
        var empty = typeof(AudioManager).GetFields().Where(slot => slot.GetValue(audio) is null or AudioClip[] { Length: 0 });

        Assert.Empty(empty);
    }

    [FreshFact]
    public void A_stinger_silences_the_music_at_once_and_lets_it_rise_after_its_end()
    {
        // The stinger is due at 0.5 seconds, so at 0.45 the music is already down but nothing has
        // sounded. Waiting the clip's length stops 0.05 seconds short of its end, with the music
        // still at 0.
        audio.PlayFailureStinger(500);
        Frames.Wait(0.45);
        Assert.Equal((0, 0), (Music, ear.Take().Length));

        Frames.Wait(audio._failureStinger!.Length);
        Assert.Equal((0, "failure"), (Music, ear.Take().Single()));

        Frames.Wait(audio.postStingerMusicFadeInTime / 2);
        Assert.InRange(Music, 0.4, 0.6);
        Frames.Wait(audio.postStingerMusicFadeInTime);
        Assert.Equal(1, Music);
    }

    [FreshTheory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Unmuting_follows_the_music_switch_however_often_it_was_muted(int mutes, bool musicIsOn)
    {
        // One unmute undoes two mutes as well as none, so mutes are not counted; the switch alone
        // decides between 1 and 0.
        for (var i = 0; i < mutes; i++) audio.MuteMusicVolume();
        SettingsState.SetMusicEnabled(musicIsOn);

        audio.UnmuteMusicVolume();

        Assert.Equal(musicIsOn ? 1 : 0, Music);
    }

    [FreshFact]
    public void Music_switched_off_during_a_stinger_stays_off()
    {
        audio.PlaySuccessStinger(0);
        SettingsState.SetMusicEnabled(false);
        audio.SetMusicState(false);

        Frames.Wait(10);

        Assert.Equal(0, Music);
    }

    [FreshFact]
    public void The_top_streak_sound_repeats_for_each_further_step_but_not_for_each_line()
    {
        foreach (var streak in new[] { 15, 15, 16, 17, 17 })
        {
            StreakState.StreakCount.SetValue(streak);
            audio.PlayStreakSfx15();
        }

        // The first 15, 16 and 17 sound; the repeated 15 and 17 stay silent.
        Assert.Equal(3, ear.Take().Length);
    }

    [FreshFact]
    public void Awards_sound_one_by_one_and_butterflies_leaving_together_once()
    {
        audio.PlayNewJourneyAwardReveal(awardCount: 3, indicatorDelay: 0.4f);
        foreach (var wait in new[] { 0.55, 0.4, 0.4 })
        {
            Frames.Wait(wait);
            Assert.Single(ear.Take());
        }

        // Launches fall at 0, 0.1 and 0.25 seconds, and two sounds for three launches show that a
        // close one is absorbed.
        foreach (var wait in new[] { 0.1, 0.15, 2 })
        {
            audio.PlayButterflyLaunch();
            Frames.Wait(wait);
        }

        Assert.Equal(["butterfly-launch", "butterfly-launch"], ear.Take());
    }

    [FreshFact]
    public void A_voice_is_found_by_its_exact_name()
    {
        foreach (var name in new[] { "great", "Great", "", null }) audio.PlayVoByName(name);

        Assert.Equal(["great"], ear.Take());
    }

    [FreshFact]
    public void A_pulse_needs_the_players_switch_and_a_whole_enabled_section()
    {
        // The list is the vibrator's own and not a copy, so it fills as pulses play, and Clear
        // empties it for the second half.
        var (section, felt) = (GameServerState.GameServerConfig.HapticConfig, Ear.Vibrator.Played);
        audio.PlayDropSfx();
        audio.PlayBigThumpHaptic();
        Assert.Equal([[0, 7, 9], [0, 20, 7]], felt);

        felt.Clear();
        SettingsState.SetVibrationEnabled(false);
        audio.PlayDropSfx();
        audio.PlayPulsingHaptic();
        SettingsState.SetVibrationEnabled(true);
        // The first section is not enabled, the second has no values and the third only some of
        // them. The player's switch is on again, so only the section can hold the pulse back.
        HapticConfig[] closed =
        [
            new() { configValues = section.GetValue().configValues },
            new() { enabled = true },
            new() { enabled = true, configValues = new() { androidDurationInMsec = 30, iosNormalisedScale = 1 } },
        ];
        foreach (var config in closed)
        {
            section.SetValue(config);
            audio.PlayDropSfx();
        }

        Assert.Empty(felt);
    }
}
