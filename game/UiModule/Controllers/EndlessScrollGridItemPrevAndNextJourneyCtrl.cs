namespace Ironfern.UiModule.Controllers;

/// <summary>Switches a neighbouring page between a journey's picture and the one for a journey still to come.</summary>
public sealed class EndlessScrollGridItemPrevAndNextJourneyCtrl : Behaviour
{
    public Node? journeyImgObj;
    public Node? journeyComingSoonImgObj;

    public void SetJourneyImgActive(bool active) => journeyImgObj?.Active = active;

    public void SetJourneyComingSoonImgActive(bool active) => journeyComingSoonImgObj?.Active = active;
}
