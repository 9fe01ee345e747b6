namespace Ironfern.Game.Controllers;

/// <summary>One block of a displayed shape.</summary>
public sealed class BlockCtrl : BaseRectTransformCtrl
{
    public required Image _img;
    public Shadow? shadow;

    /// <summary>Where the block lies in its shape's grid of parts.</summary>
    public int OriginalRowIdx;
    public int OriginalColIdx;

    public Image Img => _img;

    /// <summary>The cell value that the board gets, with any gem, ×2 or boxes.</summary>
    public int DataValue { get; set; }

    public int PartsDataIdx { get; set; }

    public void SetShadowActive(bool isActive) => _img.Shadow = isActive ? shadow : null;
}
