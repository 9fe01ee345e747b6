using Ironfern.AudioModule;
using Ironfern.Game.Controllers;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>A vine on an empty cell, waiting for a block to turn it into a flower. One that a seed brings winds out of the ground.</summary>
public sealed class VineViewCtrl : FlowerMechanicBaseViewCtrl
{
    public required Image image;
    public required Node vineAnimationRoot;

    /// <summary>Its clip starts by itself, and calls <see cref="OnVineRevealComplete"/> and <see cref="OnVineAnimationComplete"/>.</summary>
    public required Animator vineAnimPlayer;

    public Particles? seedLanded;
    public Particles? vineReveal;
    public Particles? vineFlowerSpawned;

    /// <summary>In the order of the look-up entry's pieces.</summary>
    public required Image[] vineAnimationPieceImages;

    /// <summary>Their sheets take the look-up entry's effect pieces.</summary>
    public Particles[] vineVfxLeafSystems = [];

    public required FlowerLutDataModel? flowerLut;
    public FlowerAnimationConfigDataModel? flowerAnimConfig;

    public override void Init(GridTileUiCtrl? tileCtrl, bool firstMoveMade, int spawnIdx)
    {
        ListenTo(tileCtrl);
        SetSprites();
        if (!firstMoveMade)
        {
            OnVineAnimationComplete();
            return;
        }

        seedLanded?.Play();
        vineReveal?.Play();
        AudioManager.Instance?.PlayVinesSprout();
    }

    public void OnVineRevealComplete() => vineFlowerSpawned?.Play();

    public void OnVineAnimationComplete()
    {
        vineAnimationRoot.Hide();
        vineAnimPlayer.Enabled = false;
        image.Enabled = true;
    }

    void SetSprites()
    {
        if (flowerLut is null || _tileCtrl?.GetVineCellValue() is not { } vine || vine <= 0) return;

        image.Sprite = flowerLut.GetSpriteForCellValue(vine);
        SetPieces(vineAnimationPieceImages, flowerLut.GetAnimationPieceSpritesForCellValue(vine));

        var effects = flowerLut.GetVfxPieceSpritesForCellValue(vine) ?? [];
        foreach (var system in vineVfxLeafSystems)
        {
            Sprite[] sheet = [.. system.Sheet];
            for (var i = 0; i < Math.Min(sheet.Length, effects.Length); i++) sheet[i] = effects[i];
            system.Sheet = sheet;
        }
    }
}
