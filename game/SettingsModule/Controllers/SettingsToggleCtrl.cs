namespace Ironfern.SettingsModule.Controllers;

/// <summary>One row of the settings: a switch, and a picture for each of its positions.</summary>
public sealed class SettingsToggleCtrl : Behaviour
{
    public required Toggle toggle;
    public required Node toggleOn;
    public required Node toggleOff;

    public Toggle Toggle => toggle;

    /// <summary>The handler hears only later changes.</summary>
    public void InitListener(bool initialValue, Action<bool> handler)
    {
        SetInitialValue(initialValue);
        toggle.onValueChanged.Add(isOn =>
        {
            SetToggleActive(isOn);
            handler(isOn);
        });
    }

    public void SetInitialValue(bool isOn)
    {
        toggle.IsOn = isOn;
        SetToggleActive(isOn);
    }

    public void SetToggleActive(bool isOn)
    {
        toggleOn.Active = isOn;
        toggleOff.Active = !isOn;
    }

    public void SetToggleRowActive(bool active) => Node.Active = active;

    public void RemoveAllListeners() => toggle.onValueChanged.Clear();
}
