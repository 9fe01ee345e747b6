/*
 * ConfigureRarity stores the rarity and TriggerAnimation uses it to pick a template and an
 * animator state, so the rarity must be set first; until then the empty text plays bronze. Each
 * trigger instantiates a new burst under chestParent.
 */
using Ironfern.IQPuzzleModule.Constants;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Spawns the burst that goes with a chest's unlocking, one kind for each rarity, and plays its rarity's state.</summary>
public sealed class GachaChestUnlockAnimationCtrl : Behaviour
{
    /// <summary>
    /// These names must match the states in the animators of the unlock templates.
    /// </summary>
    public const string UnlockBronzeState = "UnlockBronzeChest_Animation";
    public const string UnlockSilverState = "UnlockSilverChest_Animation";
    public const string UnlockGoldState = "UnlockGoldChest_Animation";
    public const string UnlockPlatinumState = "UnlockPlatinumChest_Animation";

    public Node? chestParent;
    public Template? bronzeUnlockTemplate;
    public Template? silverUnlockTemplate;
    public Template? goldUnlockTemplate;
    public Template? platinumUnlockTemplate;

    public string _rarity = "";

    public void ConfigureRarity(string? rarity) => _rarity = rarity ?? "";

    public void TriggerAnimation()
    {
        var (template, state) = _rarity switch
        {
            IQPuzzleConstants.GachaSilver => (silverUnlockTemplate, UnlockSilverState),
            IQPuzzleConstants.GachaGold => (goldUnlockTemplate, UnlockGoldState),
            IQPuzzleConstants.GachaPlatinum => (platinumUnlockTemplate, UnlockPlatinumState),
            _ => (bronzeUnlockTemplate, UnlockBronzeState),
        };
        // A rarity whose template is not assigned plays nothing, rather than falling back to
        // bronze.
        if (template is null || chestParent is null) return;

        // The search includes inactive nodes, so an animator that starts switched off is still
        // found.
        template.Instantiate(chestParent).Find<Animator>(includeInactive: true)?.Play(state);
    }
}
