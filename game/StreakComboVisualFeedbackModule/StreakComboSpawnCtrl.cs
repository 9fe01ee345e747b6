using Ironfern.AudioModule;
using Ironfern.BoardClearModule.States;
using Ironfern.Game.Interfaces;
using Ironfern.PoolModule.Controllers;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.StreakComboVisualFeedbackModule;

/// <summary>
/// Decides which popups a scoring placement earns (the streak's combo text, the points that fly to the score, and praise for a big
/// clear) and shows them one after another beside the dropped shape. The score in the HUD waits for the points to land.
/// </summary>
public sealed class StreakComboSpawnCtrl : Behaviour
{
    /// <summary>Praise is for a placement that clears at least this many lines.</summary>
    const int LinesForPraise = 2;

    public required Node popupContainer;

    /// <summary>A missing pool switches that popup off.</summary>
    public PoolCtrl? comboTextPool;
    public PoolCtrl? pointsPool;
    public PoolCtrl? feedbackTextPool;

    public Vector2 offsetFromDroppedShape;
    public int heightBetweenPointsTextAndMultilineText = -80;
    public float delayAfterComboText = 1.0f;
    public float delayAfterPointsText = 0.15f;
    public ComboConfigDataModel? comboConfigDataModel;
    public ColorPaletteLut? colorLut;

    readonly Queue<BaseStreakComboSpawnableItem> _queue = [];
    Routine? _queueRoutine;
    int _previousScore;
    int _previousStreakCount;
    ComboItemConfigDataModel? _previousSelectedElement;

    static ScoreStreakMechanicDataModel Streak => StreakState.ScoreStreakMechanicDataModel;

    protected override void OnEnabled()
    {
        _previousStreakCount = StreakState.StreakCount.GetValue();
        ScoreEvents.PointsScoredWithIData += OnPointsScored;
    }

    protected override void OnStarted()
    {
        _previousScore = ScoreState.GetCurrentScore();
        _queueRoutine = StartRoutine(ShowQueue());
    }

    protected override void OnDisabled()
    {
        _queueRoutine?.Stop();
        ScoreEvents.PointsScoredWithIData -= OnPointsScored;
    }

    /// <summary>Small scores add up until their sum is worth a popup, which then shows the sum.</summary>
    void OnPointsScored(IData shape, PointsScoredDto points)
    {
        var delta = ScoreState.GetCurrentScore() - _previousScore;
        if (delta < GameServerState.GameServerConfig.GameConfig.GetValue().showScorePopupOnScoresGreaterThan)
        {
            ScoreEvents.CurrentScoreChangedHudUpdate?.Invoke();
            return;
        }

        _previousScore = ScoreState.GetCurrentScore();
        var position = VectorUtils.GetRelativePosition((shape as SceneObject)?.Node, popupContainer) + offsetFromDroppedShape;
        var color = colorLut?.GetTintColor(shape.ShapeColor) ?? Color.White;

        HandleStreak(position);
        HandleScore(position, points, delta);
        HandleLineClears(position, delta, color);
    }

    void HandleStreak(Vector2 position)
    {
        if (!Streak.ComboStreakText.IncludesCurrentGame) return;

        var streak = StreakState.StreakCount.GetValue();
        var hiddenByBoardClear = BoardClearState.BoardWasCleared && !BoardClearState.ShowComboText;
        if (!hiddenByBoardClear && streak > 0 && streak != _previousStreakCount && comboTextPool is { } pool)
            _queue.Enqueue(new ComboTextSpawnableItem(position, pool, delayAfterComboText, streak));

        _previousStreakCount = streak;
    }

    void HandleScore(Vector2 position, PointsScoredDto points, int delta)
    {
        var shown = Streak.pointsNumberPopupShowsClearScoreOnly ? points.DisplayPoints : delta;
        var withoutLine = GameStates.LineClearsLastMove <= 0 && Streak.pointsNumberPopupOnClearOnly;

        // Without points to fly there is nothing to wait for.
        if (withoutLine || !Streak.PointsNumber.IncludesCurrentGame || pointsPool is not { } pool)
        {
            ScoreEvents.CurrentScoreChangedHudUpdate?.Invoke();
            return;
        }

        _queue.Enqueue(new ComboPointsSpawnableItem(position, pool, delayAfterPointsText, StreakState.StreakCount.GetValue(), shown));
    }

    void HandleLineClears(Vector2 position, int score, Color color)
    {
        if (BoardClearState.BoardWasCleared || !Streak.FeedbackText.IncludesCurrentGame) return;
        if (GameStates.LineClearsLastMove < LinesForPraise || comboConfigDataModel is not { comboItems: { } items }) return;
        if (feedbackTextPool is not { } pool || items.Find(item => item.scoreRange.Contains(score)) is not { } chosen) return;

        chosen = NotTheLastShown(chosen, items);
        _previousSelectedElement = chosen;
        var below = position with { Y = position.Y + heightBetweenPointsTextAndMultilineText };
        _queue.Enqueue(new FeedbackTextSpawnableItem(below, pool, 0, chosen.textToDisplay, color, () => PlayVoiceOver(chosen)));
    }

    /// <summary>Any other word of the list, at random, when the fitting one was just shown; the same one when it is the only word.</summary>
    ComboItemConfigDataModel NotTheLastShown(ComboItemConfigDataModel chosen, List<ComboItemConfigDataModel> items)
    {
        if (items.All(item => ReferenceEquals(item, _previousSelectedElement))) return chosen;

        while (ReferenceEquals(chosen, _previousSelectedElement)) chosen = items[Rng.Cosmetic.Next(items.Count)];
        return chosen;
    }

    /// <summary>Sung when the draw reaches the configured share, so that a share of 1 never sings.</summary>
    void PlayVoiceOver(ComboItemConfigDataModel item)
    {
        var draw = Rng.Cosmetic.NextSingle();
        if (draw < (comboConfigDataModel?.playComboVoPercentange ?? 1) || string.IsNullOrEmpty(item.sfxName)) return;

        AudioManager.Instance?.PlayVoByName(item.sfxName);
    }

    IEnumerator<Wait> ShowQueue()
    {
        while (true)
        {
            if (!_queue.TryDequeue(out var item))
            {
                yield return Wait.Frame;
                continue;
            }

            Log.Guard(item.Spawn);
            yield return Helpers.GetWaitForSeconds(item.LengthInSeconds);
        }
    }
}
