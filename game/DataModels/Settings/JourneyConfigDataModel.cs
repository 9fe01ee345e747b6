/*
 * Holds the journey section; a field not set on a new instance keeps its initialiser, and
 * reviveConfig stays null.
 */
namespace Ironfern.DataModels;

/// <summary>The switches and revive rules of journeys.</summary>
public sealed class JourneyConfigDataModel
{
    public bool enabled = true;
    public bool exitJourneyWhenGainingReward = true;
    public bool useAlternateScoreMethod;
    public bool showProgressOnPlayButton = true;
    public bool enableBlockTransitionIntro = true;
    public ReviveConfigDataModel? reviveConfig;
}
