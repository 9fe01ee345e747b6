/*
 * Shows the string found at the item's data index, and picks its colour once, on start, so later
 * data updates leave the colour alone.
 */
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

/// <summary>A lettered item in a random colour, for trying a list out.</summary>
public class EndlessScrollTextItemCtrl : EndlessScrollItemCtrl
{
    public required Label txt;
    public Color[] colors = [Color.Hex(0x00FFFF), Color.Hex(0x00FF00), Color.Hex(0xFF00FF), Color.Hex(0xFFEB04), Color.White];

    public void SetTextData(string textData) => txt.Text = textData;

    /// <summary>
    /// StringData must hold an entry at dataIdx, or the lookup throws.
    /// </summary>
    public override void UpdateData(bool isInitialUpdate) => SetTextData(EndlessDataState.StringData[dataIdx]);

    public virtual void SetRandomColor() => img?.Color = colors[Rng.Cosmetic.Next(colors.Length)];

    protected override void OnStarted() => SetRandomColor();
}
