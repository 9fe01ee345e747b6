namespace Ironfern.DataModels;

/// <summary>The sound settings that a new player starts with.</summary>
public sealed class AudioConfigDataModel
{
    public bool voiceOverStartsEnabled = true;
}
