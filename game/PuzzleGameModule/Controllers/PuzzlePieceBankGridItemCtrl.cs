using Ironfern.PuzzleGameModule.Queries;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>One slot of the bank: a lock until its piece is won, then the piece's silhouette, which shows once the piece is taken out.</summary>
public sealed class PuzzlePieceBankGridItemCtrl : Behaviour
{
    public required Node lockedSocket;
    public required Node unlockedSocket;
    public Image[] socketImages = [];

    public void SetSocketSprites(Sprite? sprite)
    {
        foreach (var image in socketImages) image.Sprite = sprite;
    }

    public void SetTexture2D(Texture? texture2DValue) => SetSocketSprites(GetSpriteForPuzzlePieceQry.GetSpriteFromTexture2D(texture2DValue));

    public void HideMainImg() => lockedSocket.Hide();

    public void ShowSilhouette() => unlockedSocket.Show();

    public void SetMainImgActive(bool isActive) => lockedSocket.Active = isActive;
}
