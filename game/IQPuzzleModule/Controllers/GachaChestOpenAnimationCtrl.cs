using Ironfern.IQPuzzleModule.Constants;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Plays the opening of a chest, which each rarity does in its own way.</summary>
public sealed class GachaChestOpenAnimationCtrl : Behaviour
{
    public Animator? animator;
    public string bronzeAnimKey = "OpenBronze";
    public string silverAnimKey = "OpenSilver";
    public string goldAnimKey = "OpenGold";
    public string platinumAnimKey = "OpenPlatinum";

    public string _rarity = "";

    public void ConfigureRarity(string? rarity) => _rarity = rarity ?? "";

    public void TriggerAnimation() => animator?.SetTrigger(KeyFor(_rarity));

    /// <summary>A rarity that no chest has opens like bronze.</summary>
    public string KeyFor(string rarity) => rarity switch
    {
        IQPuzzleConstants.GachaSilver => silverAnimKey,
        IQPuzzleConstants.GachaGold => goldAnimKey,
        IQPuzzleConstants.GachaPlatinum => platinumAnimKey,
        _ => bronzeAnimKey,
    };
}
