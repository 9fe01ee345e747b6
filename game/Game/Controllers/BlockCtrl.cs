namespace Ironfern.Game.Controllers;

/// <summary>One block of a displayed shape.</summary>
public sealed class BlockCtrl : BaseRectTransformCtrl
{
    public required Image _img;
    public Shadow? shadow;

    /// <summary>Where the block lies in its shape's grid of parts.</summary>
    public int OriginalRowIdx;
    public int OriginalColIdx;

    int _dataValue;
    int _partsDataIdx;

    public Image Img => _img;

    /// <summary>The cell value that the board gets, with any gem, ×2 or boxes.</summary>
    public int DataValue { get => _dataValue; set => _dataValue = value; }

    /// <summary>Where the block's value lies in its shape's parts.</summary>
    public int PartsDataIdx { get => _partsDataIdx; set => _partsDataIdx = value; }

    public void SetShadowActive(bool isActive) => _img.Shadow = isActive ? shadow : null;
}
