using Ironfern.InvisibleHandConfigModule.States;

namespace Ironfern.InvisibleHandConfigModule.Controllers;

/// <summary>Gives a game its configuration. Create it after the saved game is restored and the built-in shapes are listed.</summary>
public sealed class InvisibleHandVariantCtrl : Behaviour
{
    protected override void OnCreated()
    {
        if (GameStates.GameMode == GameModes.Journey) InvisibleHandConfigState.SetInvHandToJourney();
        else if (GameStates.GameMode == GameModes.Classic) InvisibleHandConfigState.SetInvHandToClassic();
    }
}
