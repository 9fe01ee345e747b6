namespace Quadrine.Engine;

/// <summary>A button that each click turns on or off.</summary>
public class Toggle(string? name = null) : Button(name)
{
    bool quiet;

    /// <summary>For every change, whether the player or the code made it.</summary>
    public SceneEvent<bool> onValueChanged = new();

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (!quiet) onValueChanged.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        quiet = true;
        IsOn = isOn;
        quiet = false;
    }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }
}
