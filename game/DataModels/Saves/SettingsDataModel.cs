namespace Ironfern.DataModels;

/// <summary>The player's four switches, in the order in which their file holds them.</summary>
public sealed class SettingsDataModel
{
    public bool musicEnabled = true;
    public bool soundEnabled = true;
    public bool voiceEnabled = true;
    public bool hapticsEnabled = true;
}
