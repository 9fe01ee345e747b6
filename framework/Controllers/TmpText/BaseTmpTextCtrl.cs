namespace Mossgrove.Controllers;

/// <summary>The base of controllers that write a value into a label, after a fixed prefix.</summary>
public class BaseTmpTextCtrl : Behaviour
{
    public string prepend = "";

    /// <summary>The label that the controller is attached to, unless the scene gives another.</summary>
    public Label? txt { get => field ?? Node as Label; set; }

    public virtual void Reset() => txt = Node as Label;

    public virtual void SetTextValue(string value) => txt?.Text = prepend + value;
}
