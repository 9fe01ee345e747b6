namespace Ironfern.DataModels;

/// <summary>The switches of the optional screen effects.</summary>
public sealed class EffectsConfigDataModel
{
    public bool cameraShakeEnabled = true;
    public int cameraShakeEnabledAfterClears = 3;
    public bool screenTapFeedbackEnabled;
    public bool shapeDropEffectEnabled;
}
