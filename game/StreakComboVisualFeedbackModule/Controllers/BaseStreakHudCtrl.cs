using Ironfern.AudioModule;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>
/// Follows the streak: reports its start, each extension and its end, and plays the streak's sound, which climbs with its length.
/// Every enabled HUD plays the sound, shown or not, so a scene enables one HUD for each place the streak may be shown.
/// </summary>
public abstract class BaseStreakHudCtrl : Behaviour
{
    const int HighestStreakSound = 15;

    public required Node hudRoot;
    public Label? txtStreakDebug;

    public readonly SceneEvent streakStarted = new();
    public readonly SceneEvent streakUpdated = new();
    public readonly SceneEvent streakEnded = new();

    /// <summary>A game restored with a streak reports its first extension as a start.</summary>
    bool _handledResumeGame;

    public abstract bool IsAvailable();

    public virtual void StartStreak() { }

    public virtual void UpdateStreak() { }

    public abstract void EndStreak();

    protected override void OnEnabled()
    {
        StreakState.StreakCount.ValueChanged += OnStreakChanged;
        hudRoot.Active = IsAvailable();
    }

    protected override void OnDisabled() => StreakState.StreakCount.ValueChanged -= OnStreakChanged;

    void OnStreakChanged()
    {
        var count = StreakState.StreakCount.GetValue();
        if (txtStreakDebug is not null) txtStreakDebug.Text = $"TEMP\nStreak: {count}";

        ReportChange(count);
        PlayStreakSound(count);
    }

    void ReportChange(int count)
    {
        if (count <= 0)
        {
            streakEnded.Invoke();
            EndStreak();
            return;
        }

        if (count > 1 && _handledResumeGame)
        {
            streakUpdated.Invoke();
            UpdateStreak();
            return;
        }

        streakStarted.Invoke();
        StartStreak();
        _handledResumeGame = true;
    }

    static void PlayStreakSound(int count)
    {
        if (count <= 0 || AudioManager.Instance is not { } audio) return;

        Action play = Math.Min(count, HighestStreakSound) switch
        {
            1 => audio.PlayStreakSfx01,
            2 => audio.PlayStreakSfx02,
            3 => audio.PlayStreakSfx03,
            4 => audio.PlayStreakSfx04,
            5 => audio.PlayStreakSfx05,
            6 => audio.PlayStreakSfx06,
            7 => audio.PlayStreakSfx07,
            8 => audio.PlayStreakSfx08,
            9 => audio.PlayStreakSfx09,
            10 => audio.PlayStreakSfx10,
            11 => audio.PlayStreakSfx11,
            12 => audio.PlayStreakSfx12,
            13 => audio.PlayStreakSfx13,
            14 => audio.PlayStreakSfx14,
            _ => audio.PlayStreakSfx15,
        };
        play();
    }
}
