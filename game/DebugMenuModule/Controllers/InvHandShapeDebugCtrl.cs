/*
 * Writes the scoring figures of a single shape into a label as a debugging aid. SetShapeRef
 * chooses the shape, and OnUpdate then builds the whole text anew on each call from what
 * _shapeData holds.
 */
namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>Lists how the generator last scored one shape.</summary>
public sealed class InvHandShapeDebugCtrl : Behaviour
{
    public required Label txtShapeInfo;

    ShapeData? _shapeData;

    /// <summary>
    /// Replaces the earlier shape; the label follows at the next OnUpdate, not at once.
    /// </summary>
    public void SetShapeRef(ShapeData shapeData) => _shapeData = shapeData;

    protected override void OnUpdate()
    {
        // Until the first SetShapeRef there is nothing to list, and the label keeps the text it
        // has.
        if (_shapeData is not { } shape) return;

        // The indentation of the closing quotes is cut from each line of the raw string, so keep
        // the two aligned.
        txtShapeInfo.Text = $"""
            name: {shape.Guid}
            SelectedThisRound: {shape.SelectedThisRound}
            dynamicScoreWhenSelected: {shape.DynamicScoreWhenSelected}
            dynamicScore: {shape.DynamicScore}
            score: {shape.Score}
            canBePlaced?: {shape.CanBePlaced}
            canBePlacedMod: {shape.CanBePlacedMod}
            canBePlacedForced?: {shape.CanBePlacedForced}
            emptyBoardMod: {shape.EmptyBoardMod}
            mercyMod: {shape.MercyMod}
            possiblePlacementLocations: {shape.PossiblePlacementLocations}
            usedCount: {shape.UsedCount}
            usedCountRotated: {shape.UsedCountRotated}
            numberOfBlocks: {shape.NumberOfBlocks}
            terminatorScore: {shape.TerminatorScore}
            bigShapeMod: {shape.BigShapeMod}
            complexShapeMod: {shape.ComplexShapeMod}
            perfectFitMod: {shape.PerfectFitMod}
            complimentaryFitMod: {shape.ComplimentaryFitMod}
            isAlreadyInBank?: {shape.IsAlreadyInBank}
            inBankMod: {shape.InBankMod}
            seenBeforeMod: {shape.SeenBeforeMod}
            seenBeforeRotateMod: {shape.SeenBeforeRotateMod}
            """;
    }
}
