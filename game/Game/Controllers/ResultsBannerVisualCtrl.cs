/*
 * Passes two colours to the AwardColorCtrl components under its node, with its own fields on
 * creation and with the caller's colours on later calls.
 */
using Ironfern.AwardsModule.Controllers;

namespace Ironfern.Game.Controllers;

/// <summary>Gives the parts of a ribbon below it their two colours.</summary>
public sealed class ResultsBannerVisualCtrl : Behaviour
{
    public Color mainColor = Color.White;
    public Color highlightColor = Color.White;

    List<AwardColorCtrl>? _colorCtrls;

    public void ApplyBannerColors(Color main, Color highlight)
    {
        // The list is kept after the first search, so parts added later are not coloured.
        _colorCtrls ??= Node.FindAll<AwardColorCtrl>(includeInactive: true);
        foreach (var colorCtrl in _colorCtrls) colorCtrl.SetColors(main, highlight);
    }

    protected override void OnCreated() => ApplyBannerColors(mainColor, highlightColor);
}
