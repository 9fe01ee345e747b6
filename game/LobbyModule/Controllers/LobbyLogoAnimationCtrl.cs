using Ironfern.SagaModule.States;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>Keeps the logo still in the lobby that was just built anew for a new journey, which has its own entrance to play.</summary>
public sealed class LobbyLogoAnimationCtrl : Behaviour
{
    public Node? animatedLogo;
    public Node? staticLogo;

    protected override void OnCreated()
    {
        var isStill = SagaState.JustLoadedNewJourney;
        staticLogo?.Active = isStill;
        animatedLogo?.Active = !isStill;
    }
}
