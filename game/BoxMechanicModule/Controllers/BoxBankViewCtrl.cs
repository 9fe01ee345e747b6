namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>The box drawn over one block of a shape in the bank.</summary>
public sealed class BoxBankViewCtrl : Behaviour
{
    public required Image image;
    public required BoxLutDataModel boxLut;

    public void Init(int cellValue) => SetBoxSprite(cellValue);

    public void SetBoxSprite(int cellValue) => image.Sprite = boxLut.GetBoxSpriteForCellValue(cellValue);
}
