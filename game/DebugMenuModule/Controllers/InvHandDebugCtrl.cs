/*
 * Prints the generator's state as text and keeps one header row per shape, coloured by whether the
 * shape is selected. OnCreated wires the buttons once: five set GameStates.BankRefreshCount, and
 * four flip switches in DebugState. OnUpdate then rewrites the text and recolours the rows on each
 * update. Rows are made on first need and kept in an array whose indexes match those of the shape
 * database.
 */
using System.Text;
using Ironfern.DebugMenuModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.ShapesModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>Shows the shape generator's values, and lets a tester jump along its curves. Place it in debug mode only.</summary>
public sealed class InvHandDebugCtrl : Behaviour
{
    /// <summary>
    /// The fixed target of the btnBrc15 jump, which unlike the Max buttons does not depend on
    /// GameStates.MaxBrc.
    /// </summary>
    const int MidGameBrc = 15;

    public required Label txtDebug;
    public required Button btnBrc0, btnBrcMaxDiv2, btnBrc15, btnBrcMax, btnBrcMaxTimes2;
    public required Label btnBrc0Label, btnBrcMaxDiv2Label, btnBrc15Label, btnBrcMaxLabel, btnBrcMaxTimes2Label;
    public required Button btnShowCdnUrl, btnShowDebugInfo, btnShowDebugButtons, btnShowDebugNames;
    public required Node shapeContainer;

    /// <summary>An <see cref="InvHandShapeBtnDebugCtrl"/>.</summary>
    public required Template shapeAccordionHeader;

    /// <summary>An <see cref="InvHandShapeDebugCtrl"/>.</summary>
    public required Template shapeAccordionContent;

    readonly StringBuilder sb = new();
    /// <summary>
    /// Starts empty; DisplayShapes sizes it once the database has shapes, and a null slot means
    /// that its row has not been made yet.
    /// </summary>
    InvHandShapeBtnDebugCtrl?[] invHandShapeBtnDebugCtrls = [];

    /// <summary>Nothing to refresh: the buttons are labelled once.</summary>
    public void DisplayTools() { }

    protected override void OnCreated()
    {
        BindJump(btnBrc0, btnBrc0Label, () => 0);
        // Whole-number division: a MaxBrc of 25 jumps to 12.
        BindJump(btnBrcMaxDiv2, btnBrcMaxDiv2Label, () => GameStates.MaxBrc / 2, " (Max/2)");
        BindJump(btnBrc15, btnBrc15Label, () => MidGameBrc);
        BindJump(btnBrcMax, btnBrcMaxLabel, () => GameStates.MaxBrc, " (Max)");
        BindJump(btnBrcMaxTimes2, btnBrcMaxTimes2Label, () => GameStates.MaxBrc * 2, " (Max x 2)");

        btnShowCdnUrl.onClick.Add(DebugState.ToggleShowCdnInfo);
        btnShowDebugInfo.onClick.Add(DebugState.ToggleShowDebugInfo);
        btnShowDebugButtons.onClick.Add(DebugState.ToggleShowDebugButtons);
        btnShowDebugNames.onClick.Add(DebugState.ToggleShowDebugNames);
    }

    protected override void OnUpdate()
    {
        DisplayInfo();
        DisplayShapes();
    }

    /// <summary>
    /// Target is a function because it is called at two moments: now for the label, and again at
    /// each click, so that the jump uses the MaxBrc of that moment.
    /// </summary>
    static void BindJump(Button button, Label label, Func<int> target, string remark = "")
    {
        label.Text = $"BRC = {target()}{remark}";
        button.onClick.Add(() => GameStates.BankRefreshCount = target());
    }

    void DisplayInfo()
    {
        // The builder is reused, so it is cleared here before the first block; the strategy lines
        // and the last block are appended to the same text.
        sb.Clear().AppendLine($"""
            Play Sessions: {GameStates.CurrentPlaySessionCount}

            Max BRC: {GameStates.MaxBrc}
            BRC: {GameStates.BankRefreshCount} (Normalised: {GameStates.BrcNorm})
            Rounds: {GameStates.Rounds}

            SlotsOpen: {GameStates.SlotsOpen}
            SlotsUsed: {GameStates.SlotsUsed}

            BoardEmptinessVal: {GameStates.BoardEmptinessVal}
            EmptyBoardCurveVal: {GameStates.EmptyBoardCurveVal}
            BoardEmptinessValMod: {GameStates.BoardEmptinessValMod}

            CurrentScore: {ScoreState.GetCurrentScore()}
            StreakCount: {StreakState.StreakCount.GetValue()}

            RNG Strategy: {GameStates.RngStrategy}
            """);
        // At most one of these two lines appears, since they test for different strategies; under
        // another strategy neither does.
        if (GameStates.RngStrategy == RngStrategies.WeightedRandomWithCherryPicking)
            sb.AppendLine($"Cherry Picking Only From Top: {GameStates.CherryPickingOnlyFromTop} ");
        if (GameStates.RngStrategy == RngStrategies.WeightedRandom) sb.AppendLine($"CurrentWeightedRnG: {GameStates.CurrentWeightedRnG}");

        // Only here does the label get its text, in one assignment, after the parts above are in
        // the builder.
        txtDebug.Text = sb.AppendLine($"""
            Function Used ThisRound: {GameStates.FunctionUsedThisRound}

            TerminatorCurveVal: {GameStates.TerminatorCurveVal}
            TerminatorModValue: {GameStates.TerminatorModValue}


            GameStates.GameMode: {GameStates.GameMode}


            MultiplierMechanic.enabled: {GameServerState.GameServerConfig.MultiplierMechanicData.GetValue().enabled}
            GameStates.MultiplierCells: {GameStates.MultiplierCells}
            GameStates.MultiplierCellChance: {GameStates.MultiplierCellChance}

            """).ToString();
    }

    void DisplayShapes()
    {
        // With no database or an empty one nothing is made, and the next update tries again, so
        // rows appear as soon as shapes are there.
        if (ShapeState.GetShapeDatabase()?.GetAllShapes() is not { Length: > 0 } shapes) return;
        // On the first pass with 40 shapes, the empty array gives way to one of 40 nulls, which
        // the loop below fills.
        if (invHandShapeBtnDebugCtrls.Length != shapes.Length) invHandShapeBtnDebugCtrls = new InvHandShapeBtnDebugCtrl?[shapes.Length];

        // A row is created only while its slot is null; later updates just set its colour.
        foreach (var (index, shape) in shapes.Index())
            (invHandShapeBtnDebugCtrls[index] ??= CreateRow(shape)).SetIsUsed(shape.SelectedThisRound);
    }

    /// <summary>
    /// Makes a header and its content as a pair in the same container. Only the header is returned
    /// and kept, and it is given the content's node.
    /// </summary>
    InvHandShapeBtnDebugCtrl CreateRow(ShapeData shape)
    {
        var header = shapeAccordionHeader.Instantiate<InvHandShapeBtnDebugCtrl>(shapeContainer);
        var content = shapeAccordionContent.Instantiate<InvHandShapeDebugCtrl>(shapeContainer);
        header.SetNameText(shape.Guid);
        header.SetContent(content.Node);
        content.SetShapeRef(shape);
        // Starts folded, so that at first the list shows headers alone.
        content.Node.SetActive(false);
        return header;
    }
}
