/*
 * Decides which blocks of a bank carry a gem, a ×2 mark or a box, and writes that into the blocks.
 * PlanDecorations runs once before the slots are filled and leaves its plans in fields; Decorate
 * then applies them to each shape on arrival. The value of a block lives in two places, which
 * SetBlockValue keeps equal.
 */
using Ironfern.JourneyModule.States;

namespace Ironfern.Game.Controllers;

// Gems, ×2 marks and boxes are planned once for a bank, and put on each shape as it arrives.
public sealed partial class ShapeBankCtrl
{
    const int NoSlot = -1;

    public required Template _block2xTemplate;

    int multiplierSlot = NoSlot;

    /// <summary>Gives any shape of three blocks or more its own chance of a ×2, where a deal allows one for the whole bank.</summary>
    public void Handle2XMechanic(DraggableShapeCtrl shape)
    {
        Log.Info("[MG][Game][ShapeBankGenerateCtrl][Handle2XMechanic]");
        if (!shape.ShapeData.isSavedShape && shape.BlockCtrls.Length > 2 && CanCreate2xBlock()) Create2xBlock(shape);
    }

    void PlanDecorations(ShapeData?[] shapes)
    {
        PlanGems(shapes);
        // The slot is drawn without regard to its content, so a bank gets no ×2 if that slot is
        // empty or its shape gets a gem.
        multiplierSlot = CanCreate2xBlock() ? Rng.Range(0, Slots) : NoSlot;
        PrepForBoxBankCreation(shapes);
    }

    void Decorate(DraggableShapeCtrl shape)
    {
        if (shape.BlockCtrls.Length == 0) return;

        var gotGem = CreateGems(shape);
        if (!gotGem && !shape.ShapeData.isSavedShape && shape.ShapeIdx == multiplierSlot) Create2xBlock(shape);
        // Boxes go last because the box type is added to the value the block has by then, gem or
        // ×2 included.
        CreateBoxBlocks(shape);
    }

    static bool CanCreate2xBlock()
    {
        if (MultiplierConfig() is not { enabled: true } config) return false;
        // A configured cap of 0 still allows one: max(0, 1) = 1, and a count of 0 is below it.
        if (GameStates.MultiplierCells >= Math.Max(config.maxMultiplierCellsOnBoard, 1)) return false;

        GameStates.MultiplierCellChance = config.probability?.Evaluate(GameStates.BrcNorm) ?? 0;
        return Rng.Value <= GameStates.MultiplierCellChance;
    }

    /// <summary>
    /// In a journey the level only switches the mechanic on; the numbers come from the journey's
    /// shared x2Config, whose own enabled flag the caller checks as well.
    /// </summary>
    static MultiplierMechanicDataModel? MultiplierConfig() => GameStates.GameMode switch
    {
        GameModes.Classic => GameServerState.GameServerConfig.MultiplierMechanicData.GetValue(),
        GameModes.Journey when JourneyState.GetCurrentLevelData()?.Get2XConfig() is { enabled: true } =>
            JourneyState.GetGameServerJourneyDataModel()?.x2Config,
        _ => null,
    };

    void Create2xBlock(DraggableShapeCtrl shape)
    {
        var block = AnyBlockOf(shape);
        _block2xTemplate.Instantiate(block.Node);
        // The offset is added, not assigned, so the block's former value remains part of the sum.
        SetBlockValue(shape, block, block.DataValue + BlockTypes.MultiplierIdxMin);
        GameStates.MultiplierCellChance = 0;
        GameStates.MultiplierCells++;
    }

    /// <summary>For when the bank is thrown away: a ×2 that was in it is no longer in play.</summary>
    static void RecountMultiplierCells() => GameStates.MultiplierCells = Board.GetGridDataAsBuffer().Count(BlockTypes.IsMultiplierCell);

    /// <summary>
    /// Parts are stored row by row: with 3 columns, part 4 is row 4 / 3 = 1, column 4 % 3 = 1.
    /// Entries beyond rows × cols are ignored.
    /// </summary>
    static List<BaseCell> CellsFromParts(int rows, int cols, int[] partsData) =>
    [
        .. partsData.Take(rows * cols).Index().Where(part => part.Item > BlockTypes.EmptyIdx)
            .Select(part => new BaseCell { RowIdx = part.Index / cols, ColIdx = part.Index % cols }),
    ];

    /// <summary>
    /// A cell without a matching block adds nothing, so the result can be shorter than the input.
    /// </summary>
    static BlockCtrl[] BlocksAt(DraggableShapeCtrl shape, IEnumerable<BaseCell> cells) =>
        [.. cells.SelectMany(cell => shape.BlockCtrls.Where(it => it.OriginalRowIdx == cell.RowIdx && it.OriginalColIdx == cell.ColIdx))];

    /// <summary>
    /// The shape must have at least one block, which both Decorate and Handle2XMechanic check
    /// beforehand.
    /// </summary>
    static BlockCtrl AnyBlockOf(DraggableShapeCtrl shape) => shape.BlockCtrls[Rng.Range(0, shape.BlockCtrls.Length)];

    static void SetBlockValue(DraggableShapeCtrl shape, BlockCtrl block, int value) =>
        shape.Data[block.PartsDataIdx] = block.DataValue = value;
}
