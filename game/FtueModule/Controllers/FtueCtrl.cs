using Ironfern.FtueModule.Constants;
using Ironfern.FtueModule.Events;
using Ironfern.UiModule.Commands;

namespace Ironfern.FtueModule.Controllers;

/// <summary>
/// Shows button tutorials one after another: a copy of the button lies on the overlay at the button's own place, with the hand
/// pointing at it, and pressing the copy does what the button does and ends that tutorial.
/// </summary>
public sealed class FtueCtrl : Behaviour
{
    public required Node ftueObjectParent;
    public required FtueHandCtrl ftueHand;

    public readonly Queue<FtueData> ftueQueue = new();
    public FtueData? currentFtueData;
    public Node? copiedObject;
    public Button? copiedButton;

    /// <summary>The press handlers put on the shared click event, which must come off again once the copy was pressed.</summary>
    (SceneEvent Event, Action? OnClick, Action Completed)? _listeners;

    bool _holdsKeys;

    protected override void OnEnabled()
    {
        FtueEvents.ShowFtue += OnShowFtue;
        FtueEvents.ClearFtue += OnClearFtue;
        ftueHand.EnableVisuals(false);
    }

    protected override void OnStarted() => FtueEvents.FtueSceneLoaded?.Invoke();

    /// <summary>The button may still be sliding or fading in with its screen, or be scrolled, so the copy and the hand keep to it.</summary>
    protected override void OnLateUpdate()
    {
        if (!copiedObject.IsAlive() || currentFtueData?.sourceObject is not { } source || !source.IsAlive()) return;

        copiedObject.Alpha = AlphaOnScreen(source);
        if (copiedObject.Position == source.Position) return;

        copiedObject.Position = source.Position;
        ftueHand.Node.Position = copiedObject.Position;
    }

    static float AlphaOnScreen(Node node)
    {
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent) alpha *= above.Alpha;
        return alpha;
    }

    /// <summary>Nothing else frees the keys, and a scene that goes mid-tutorial must not take them along.</summary>
    protected override void OnDisabled()
    {
        FtueEvents.ShowFtue -= OnShowFtue;
        FtueEvents.ClearFtue -= OnClearFtue;
        RemoveListeners();
        ReleaseKeys();
    }

    void OnShowFtue(FtueData? request)
    {
        if (request?.sourceObject is null) return;

        ftueQueue.Enqueue(request);
        if (currentFtueData is null) ProcessNext();
    }

    void ProcessNext()
    {
        if (ftueQueue.TryDequeue(out var next))
        {
            currentFtueData = next;
            StartRoutine(Show());
            return;
        }

        currentFtueData = null;
        FtueEvents.ClearFtue?.Invoke();
    }

    void OnClearFtue()
    {
        ftueHand.EnableVisuals(false);
        ChangeAppStateCmd.Execute(FtueConstants.FtueUIContext, FtueConstants.FtueUIStateNone);
        ReleaseKeys();
    }

    IEnumerator<Wait> Show()
    {
        SetGlobalInputBlockerActiveStateCmd.Execute(FtueConstants.InputBlockerKey, null, true);
        _holdsKeys = true;
        var source = currentFtueData?.sourceObject;
        var sourceButton = source.IsAlive() ? source.Find<Button>() : null;
        if (currentFtueData is null || source is null || sourceButton is null)
        {
            Completed();
            yield break;
        }

        ChangeAppStateCmd.Execute(FtueConstants.FtueUIContext, FtueConstants.FtueUIStateShow);
        yield return Wait.Frame;

        var copy = copiedObject = source.Copy();
        ftueObjectParent.Add(copy);
        copy.SendToBack();
        copy.Sized(source.Size.X, source.Size.Y);
        copy.Scale = source.Scale;
        copy.Position = source.Position;
        yield return Wait.Frame;

        copy.Position = source.Position;
        ftueHand.Configure(currentFtueData, copy);
        yield return Wait.Frame;

        copiedButton = copy.Find<Button>();
        if (copiedButton is null) yield break;

        var shared = copiedButton.onClick = sourceButton.onClick;
        var onClick = currentFtueData.onClick;
        if (onClick is not null) shared.Add(onClick);
        shared.Add(Completed);
        _listeners = (shared, onClick, Completed);
    }

    void Completed()
    {
        RemoveListeners();
        if (copiedObject.IsAlive()) copiedObject.Destroy();
        (copiedObject, copiedButton, currentFtueData) = (null, null, null);
        ftueHand.EnableVisuals(false);
        ProcessNext();
    }

    /// <summary>A later press of the real button must neither run this request's action again nor complete another request.</summary>
    void RemoveListeners()
    {
        if (_listeners is not { } listeners) return;

        if (listeners.OnClick is not null) listeners.Event.Remove(listeners.OnClick);
        listeners.Event.Remove(listeners.Completed);
        _listeners = null;
    }

    void ReleaseKeys()
    {
        if (!_holdsKeys) return;

        SetGlobalInputBlockerActiveStateCmd.Execute(FtueConstants.InputBlockerKey, null, false);
        _holdsKeys = false;
    }
}
