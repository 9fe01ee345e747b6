namespace Ironfern.DataModels;

/// <summary>The switches and revive rules of the endless game.</summary>
public sealed class ClassicConfigDataModel
{
    public bool enabled = true;
    public int scorePerBlock = 1;
    public int scorePerLineClear = 25;
    public bool showTopScorePopupOnStart;
    public float noSpaceLeftDuration;
    public bool useAlternateScoreMethod;
    public bool enableBlockTransitionIntro = true;
    public ReviveConfigDataModel? reviveConfig;
}
