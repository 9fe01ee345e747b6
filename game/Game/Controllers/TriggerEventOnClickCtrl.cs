namespace Ironfern.Game.Controllers;

/// <summary>Passes a button's clicks on for as long as it lives, which may be shorter than the button does.</summary>
public sealed class TriggerEventOnClickCtrl : Behaviour
{
    public required Button button;

    public readonly SceneEvent onButtonClicked = new();

    protected override void OnCreated() => button.onClick.Add(OnButtonClicked);

    protected override void OnDestroyed() => button.onClick.Remove(OnButtonClicked);

    void OnButtonClicked() => onButtonClicked.Invoke();
}
