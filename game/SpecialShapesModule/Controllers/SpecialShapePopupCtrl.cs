/*
 * Fills the unlock popup, plays its sound and closes it after a delay. The shape arrives through
 * SpecialShapesState, which UnlockShapeCmd sets before requesting the popup, and closing goes
 * through the same app state context.
 */
using Ironfern.AudioModule;
using Ironfern.Game.Controllers;
using Ironfern.SpecialShapes.Queries;
using Ironfern.SpecialShapes.States;

namespace Ironfern.SpecialShapes.Controllers;

/// <summary>Shows the shape that was just unlocked for a few seconds.</summary>
public sealed class SpecialShapePopupCtrl : Behaviour
{
    public const string Context = "special-shapes-popup";
    public const string Shown = "show";

    const float BackupDisplayLength = 2.5f;

    public required ShapeUIDisplayCtrl shapeDisplay;

    public void ShowPopup()
    {
        if (SpecialShapesState.PreviouslyUnlockedShape is { } shape)
        {
            shapeDisplay.CreateShapeDisplay(shape);
            shapeDisplay.SetShapeDisplayColor(ShapeColor.Yellow);
        }

        AudioManager.Instance?.PlaySpecialShapeUnlocked();
        StartRoutine(HidePopupAfterDelay());
    }

    static IEnumerator<Wait> HidePopupAfterDelay()
    {
        var length = GetSpecialShapesConfigQry.Execute()?.popupDisplayLength ?? 0;
        // A missing config counts as 0, and 0 selects the backup, so the popup then stays for 2.5
        // seconds.
        yield return Wait.Seconds(Maths.Approximately(length, 0) ? BackupDisplayLength : length);
        ChangeAppStateCmd.Execute(Context, "hide");
    }
}
