namespace Ironfern.ScoreModule.Controllers;

/// <summary>Keeps a node out of the first game after the tutorial.</summary>
public sealed class HideObjectDuringFirstGame : Behaviour
{
    public required Node objectToHide;

    protected override void OnCreated()
    {
        if (GameStates.IsFirstGame) objectToHide.Hide();
    }
}
