using Ironfern.UiModule.Controllers;

namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>One shape's header in the generator's debug panel, which lights up when the shape is chosen.</summary>
public sealed class InvHandShapeBtnDebugCtrl : AccordionCtrl
{
    public required Image img;
    public required Label txtShapeName;
    public required Color normalColor;
    public required Color selectedColor;

    public void SetNameText(string shapeName) => txtShapeName.Text = shapeName;

    public void SetIsUsed(bool isUsed) => img.Color = isUsed ? selectedColor : normalColor;
}
