using Ironfern.AudioModule;
using Ironfern.Game.Controllers;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>A grown flower over the block that covered its vine. One that grows in play opens piece by piece first.</summary>
public sealed class FlowerViewCtrl : FlowerMechanicBaseViewCtrl
{
    /// <summary>The state of the flower's animation player that opens the flower, as the scene's clip is named.</summary>
    public const string _flowerSpawnHash = "Flower_Spawn";

    public required Image image;
    public required Node flowerAnimationRoot;
    public required Animator flowerAnimPlayer;
    public Particles? leafBurst;
    public Particles? flowerSpawned;

    /// <summary>In the order of the look-up entry's pieces.</summary>
    public required Image[] flowerAnimationPieceImages;

    public required FlowerLutDataModel? flowerLut;
    public FlowerAnimationConfigDataModel? flowerAnimConfig;

    public override void Init(GridTileUiCtrl? tileCtrl, bool firstMoveMade, int spawnIdx)
    {
        ListenTo(tileCtrl);
        SetSprites();
        if (firstMoveMade) StartRoutine(Grow(spawnIdx * (flowerAnimConfig?.timeBetweenFlowerSpawns ?? 0.1f)));
        else OnFlowerAnimationComplete(celebrate: false);
    }

    /// <summary>The end of the growth animation.</summary>
    public void OnFlowerAnimationComplete() => OnFlowerAnimationComplete(celebrate: true);

    void OnFlowerAnimationComplete(bool celebrate)
    {
        flowerAnimationRoot.Hide();
        flowerAnimPlayer.Enabled = false;
        image.Enabled = true;
        if (celebrate) flowerSpawned?.Play();
    }

    void SetSprites()
    {
        if (flowerLut is null || _tileCtrl?.GetFlowerCellValue() is not { } flower || flower <= 0) return;

        image.Sprite = flowerLut.GetSpriteForCellValue(flower);
        SetPieces(flowerAnimationPieceImages, flowerLut.GetAnimationPieceSpritesForCellValue(flower));
    }

    IEnumerator<Wait> Grow(float delay)
    {
        image.Enabled = false;
        flowerAnimationRoot.Hide();
        yield return Wait.Seconds(delay);

        flowerAnimationRoot.Show();
        flowerAnimPlayer.Enabled = true;
        flowerAnimPlayer.Play(_flowerSpawnHash);
        leafBurst?.Play();
        AudioManager.Instance?.PlayFlowersSprout();
    }
}
