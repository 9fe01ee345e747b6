using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.BoxMechanicModule.Queries;
using Ironfern.JourneyModule.Queries;

namespace Ironfern.Game.Controllers;

// On a level that asks for boxes, some blocks of each bank arrive inside them.
public sealed partial class ShapeBankCtrl
{
    /// <summary>A <see cref="BoxBankViewCtrl"/>.</summary>
    public required Template blockBoxTemplate;

    /// <summary>The level asks for boxes, so this bank plans some.</summary>
    bool _canCreateBoxes;
    int _boxesToCreateThisBank;
    int _gemsToCoverThisBank;
    BaseCell[] _boxesToSpawn = [];

    static bool CanCreateBoxes() => GameStates.GameMode == GameModes.Journey && DoesCurrentGoalsIncludeBoxesQry.Execute();

    void PrepForBoxBankCreation(ShapeData?[] shapesToGenerate)
    {
        if (!(_canCreateBoxes = CanCreateBoxes())) return;

        _boxesToCreateThisBank = GetBoxSpawnCountFromProbabilitiesQry.Execute();
        _gemsToCoverThisBank = GetBoxOnGemsSpawnCountFromProbabilitiesQry.Execute();
        _boxesToSpawn = BuildBoxSpawns(shapesToGenerate);
    }

    BaseCell[] BuildBoxSpawns(ShapeData?[] shapesToGenerate)
    {
        List<BaseCell> cells = [];
        foreach (var (slot, shape) in shapesToGenerate.Take(Slots).Index())
        {
            // A complementary fit is there to make room, which a boxed block would not.
            if (shape is null || shape.ShapeTypeList.Contains(ShapeTypes.ComplementaryFit)) continue;

            cells.AddRange(CellsFromParts(shape.Rows, shape.Cols, shape.Parts).Select(cell => AddShapeIdxAndGemToCell(cell, slot)));
        }

        ArrayUtils.ShuffleUsingFisherYates(cells);
        return [.. AssembleGemAndBlockSpawns(cells).Take(_boxesToCreateThisBank)];
    }

    BaseCell AddShapeIdxAndGemToCell(BaseCell cell, int slot)
    {
        (cell.ShapeIdx, cell.IsGem) = (slot, CellIsFlaggedForGem(cell, slot));
        return cell;
    }

    bool CellIsFlaggedForGem(BaseCell cell, int slot) =>
        gemShapeBlockSpawningDic?[slot].Exists(gem => gem.RowIdx == cell.RowIdx && gem.ColIdx == cell.ColIdx) == true;

    /// <summary>The order in which cells get boxes: the gems to be covered, the plain blocks, the other gems.</summary>
    BaseCell[] AssembleGemAndBlockSpawns(List<BaseCell> cells)
    {
        var gems = cells.FindAll(cell => cell.IsGem);
        return [.. gems.Take(_gemsToCoverThisBank), .. cells.Where(cell => !cell.IsGem), .. gems.Skip(_gemsToCoverThisBank)];
    }

    void CreateBoxBlocks(DraggableShapeCtrl shape)
    {
        if (shape.ShapeData.isSavedShape)
        {
            CreateSavedBoxBlocks(shape);
            return;
        }

        if (!_canCreateBoxes) return;

        foreach (var block in BlocksAt(shape, _boxesToSpawn.Where(cell => cell.ShapeIdx == shape.ShapeIdx)))
        {
            SetBlockValue(shape, block, GetBoxTypeFromProbabilitiesQry.Execute() + block.DataValue);
            ShowBox(block);
        }
    }

    void CreateSavedBoxBlocks(DraggableShapeCtrl shape)
    {
        foreach (var block in shape.BlockCtrls.Where(block => BlockTypes.IsBoxCell(block.DataValue))) ShowBox(block);
    }

    void ShowBox(BlockCtrl block) => blockBoxTemplate.Instantiate<BoxBankViewCtrl>(block.Node).Init(block.DataValue);
}
