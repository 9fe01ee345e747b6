namespace Mossgrove.Controllers;

/// <summary>The base of controllers that answer a button: attach one to the button and override <see cref="OnBtnClicked"/>.</summary>
public class BaseBtnCtrl : Behaviour
{
    /// <summary>The button that the controller is attached to, unless the scene gives another.</summary>
    public Button? _btn { get => field ?? Node as Button; set; }

    public virtual void Reset() => GetBtnRef();

    public virtual void GetBtnRef() => _btn = Node as Button;

    public virtual void AddButtonClickedHandler() => _btn?.onClick.Add(OnBtnClicked);

    public virtual void RemoveButtonClickedHandler() => _btn?.onClick.Remove(OnBtnClicked);

    public virtual void SetInteractable(bool interactable) => _btn?.Interactable = interactable;

    protected override void OnCreated() => AddButtonClickedHandler();

    protected virtual void OnBtnClicked() { }
}
