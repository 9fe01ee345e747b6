namespace Ironfern.ScoreModule.Controllers;

/// <summary>Keeps a node out of the games of some modes.</summary>
public sealed class HideObjectInModes : Behaviour
{
    public required Node objectToHide;
    public required GameModes hideInModes;

    protected override void OnCreated()
    {
        if ((hideInModes & GameStates.GameMode) != 0) objectToHide.Hide();
    }
}
