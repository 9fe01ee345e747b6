/*
 * Writes the open puzzle's translated name into a label, which is active only when the stored
 * progression says complete.
 */
using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>The open puzzle's name, shown once the puzzle is complete.</summary>
public sealed class PuzzleGameTitleTextCtrl : PuzzleConfigChangedBaseCtrl
{
    public const string FallbackTitle = "Puzzle Title";

    public required Label _txtTitle;

    protected override void ProcessData(IQPuzzleDataModel puzzleGridConfig)
    {
        if (GetPuzzleProgressionQry.Execute(puzzleGridConfig.Id) is not { } progression) return;

        _txtTitle.Active = progression.Complete;
        // A missing or empty translation gives FallbackTitle; the text is set even while the label
        // is inactive.
        _txtTitle.Text = Translations.Find(puzzleGridConfig.titleLocalizationKey) is { Length: > 0 } title ? title : FallbackTitle;
    }
}
