/*
 * Shows what is left to collect of one target as a picture with a countdown, and plays a sequencer
 * when something lands. A list calls SetData, InitSpawn and Spawn in that order: the first binds
 * the target and its pictures, the second makes the node transparent and keeps the delay, the
 * third raises Spawned at once or after that delay. While the node is enabled, the subclass's
 * Subscribe leads the target's changes to OnLanded.
 */
using Ironfern.SequencerModule.Controllers;

namespace Ironfern.GoalModule.Controllers;

/// <summary>One target in a goal list. It is transparent until <see cref="Spawned"/>, on which the scene must fade it in.</summary>
public abstract class GoalListItemCtrl<TTarget> : Behaviour where TTarget : class, ICollectibleTarget
{
    public Image? image;
    public Image? imageMask;
    public Image? tick;
    public Label? txtTarget;
    public SequencerCtrl? highlightSequencer;
    public SequencerCtrl? goalReachedSequencer;
    public Color completionColour = Color.White;
    public bool useIconForImage = true;

    TTarget? _targetDataModel;
    float _spawnDelay;

    public abstract SceneEvent Spawned { get; }

    public bool UseIconForImage => useIconForImage;

    public int GetTotalToCollect => Target?.TargetCount ?? 0;

    public int GetTotalCollected => Target?.CollectedCount ?? 0;

    protected TTarget? Target => _targetDataModel;

    /// <summary>
    /// Without a target both counts are 0, and 0 &gt;= 0 makes an unbound item count as full.
    /// </summary>
    protected bool IsFull => GetTotalCollected >= GetTotalToCollect;

    /// <summary>
    /// Counts down: 3 collected of 10 gives "7", and a met target gives an empty text.
    /// </summary>
    protected string CountText => IsFull ? "" : $"{GetTotalToCollect - GetTotalCollected}";

    public void SetData(TTarget? targetDataModel)
    {
        if (targetDataModel is null) return;

        _targetDataModel = targetDataModel;
        image?.Sprite = PictureOf(targetDataModel);
        imageMask?.Sprite = targetDataModel.Item.icon;
        UpdateText();
        // OnEnabled passes over a missing target, so an item that is already active when its data
        // arrives has to subscribe here.
        if (Node.ActiveInHierarchy) Subscribe(targetDataModel);
    }

    public void InitSpawn(float spawnDelay) => (_spawnDelay, Node.Alpha) = (spawnDelay, 0);

    public void Spawn(bool withSpawnDelay)
    {
        After(withSpawnDelay ? _spawnDelay : 0, Spawned.Invoke);
        OnSpawn(withSpawnDelay);
    }

    public void ShowGameOverInfo()
    {
        UpdateText();
        ShowTick(false);
        CheckAllCollected();
    }

    public void HandleGoalReached() => goalReachedSequencer?.Play();

    protected virtual Sprite? PictureOf(TTarget target) => target.Item.icon;

    /// <summary>
    /// What a met target shows as its item is spawned: shown at once, it is ticked; shown after its delay, it plays its goal reached
    /// then.
    /// </summary>
    protected virtual void OnSpawn(bool withSpawnDelay)
    {
        if (withSpawnDelay) CheckAllCollected();
        else if (IsFull) ShowTick(true);
    }

    protected void ShowTick(bool isShown)
    {
        txtTarget?.SetActive(!isShown);
        tick?.SetActive(isShown);
        tick?.Scale = Vector2.One;
    }

    /// <summary>Has the target call <see cref="OnLanded"/>.</summary>
    protected abstract void Subscribe(TTarget target);

    protected abstract void Unsubscribe(TTarget target);

    protected override void OnCreated()
    {
        tick?.Color = completionColour;
        ShowTick(false);
    }

    protected override void OnEnabled()
    {
        if (Target is not null) Subscribe(Target);
    }

    protected override void OnDisabled()
    {
        if (Target is not null) Unsubscribe(Target);
    }

    protected void OnLanded()
    {
        // The text and the choice of sequencer both use the count after this landing, so the one
        // that completes the target already plays the goal reached.
        UpdateText();
        (IsFull ? goalReachedSequencer : highlightSequencer)?.Play();
    }

    protected void CheckAllCollected()
    {
        // Waits as long as a delayed Spawn does, so the goal reached starts when the item appears.
        if (IsFull) After(_spawnDelay, HandleGoalReached);
    }

    protected void UpdateText() => txtTarget?.Text = CountText;
}
