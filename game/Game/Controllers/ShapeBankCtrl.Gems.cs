/*
 * Turns blocks into gems on levels that collect them. PlanGems runs once per bank and either
 * spreads a drawn number of gems over the slots or leaves the plan null; CreateGems runs for each
 * arriving shape and follows the plan or draws by chance. gemsCreatedForThisRound carries the
 * tally from shape to shape, so the last slot can make up for earlier ones without a gem.
 */
using Ironfern.GemModule.States;
using Ironfern.JourneyModule.States;

namespace Ironfern.Game.Controllers;

// A journey either plans a number of gems for each bank along its curves, or leaves each shape to chance.
public sealed partial class ShapeBankCtrl
{
    /// <summary>Null where gems are left to chance.</summary>
    JourneyGemSpawningDataModel? gemSpawningConfig;

    /// <summary>The planned gems of each slot.</summary>
    Dictionary<int, List<BaseCell>>? gemShapeBlockSpawningDic;
    int gemsCreatedForThisRound;

    void PlanGems(ShapeData?[] shapes)
    {
        var config = GemsState.IsGemLevel ? JourneyState.GetJourneyDataModel()?.GetJourneyGemSpawningDataModel() : null;
        gemSpawningConfig = config is { enabled: true } ? config : null;
        // An enabled config plans at least one gem, even where the curve draws 0.
        gemShapeBlockSpawningDic = gemSpawningConfig is null
            ? null
            : GetGemSpawningDic(Math.Max(GetMaxGemsFromProbabilities(gemSpawningConfig), 1), shapes);
        gemsCreatedForThisRound = 0;
    }

    static int GetMaxGemsFromProbabilities(JourneyGemSpawningDataModel config) =>
        SpawnCurves.Draw(config.probabilities, GameStates.BrcNorm);

    static Dictionary<int, List<BaseCell>>? GetGemSpawningDic(int maxGemsThisBank, ShapeData?[] shapesToGenerate)
    {
        if (shapesToGenerate.Length < Slots)
        {
            Log.Error($"[MG][GetGemSpawningDic] shapesToGenerate: {shapesToGenerate.Length} < {Slots}");
            return null;
        }

        // One restored shape cancels the plan for the whole bank. The config stays set, so
        // CreateGems then finds an empty list and does not fall back on chance.
        if (shapesToGenerate.Any(shape => shape is { isSavedShape: true })) return null;

        var free = Array.ConvertAll(shapesToGenerate[..Slots], it => it is null ? [] : CellsFromParts(it.Rows, it.Cols, it.Parts));
        var plan = Enumerable.Range(0, Slots).ToDictionary(slot => slot, _ => new List<BaseCell>());
        var count = 0;
        // Ends early when the cells run out: with 4 gems wanted and shapes of 1 and 2 blocks
        // beside an empty slot, all 3 cells are planned and the shortfall is logged.
        while (count < maxGemsThisBank && free.Any(cells => cells.Count > 0))
        {
            // The slot is drawn before the cell, so a small shape is as likely as a large one to
            // be picked. A slot with no free cells is simply drawn again.
            var slot = Rng.Range(0, Slots);
            if (free[slot].Count == 0)
            {
                Log.Info("[MG][GetGemSpawningDic] -> No more cells in this shape! ");
                continue;
            }

            var cell = free[slot][Rng.Range(0, free[slot].Count)];
            // Taking the cell out of the free list keeps it from being planned twice.
            free[slot].Remove(cell);
            plan[slot].Add(cell);
            count++;
        }

        if (count < maxGemsThisBank) Log.Info($"[MG][GetGemSpawningDic] -> maxGemsThisBank: {maxGemsThisBank}, actualGemCount: {count}");
        return plan;
    }

    /// <summary>Whether the shape got a gem.</summary>
    bool CreateGems(DraggableShapeCtrl shape)
    {
        if (!GemsState.IsGemLevel || GetGameDataModel() is not { } gem) return false;

        var blocks = gemSpawningConfig is null ? DrawGemBlock(shape) : BlocksAt(shape, gemShapeBlockSpawningDic?[shape.ShapeIdx] ?? []);
        foreach (var block in blocks)
        {
            block.Img.Sprite = gem.tile;
            // The gem's index replaces the block's value, whereas ×2 marks and boxes add to it.
            SetBlockValue(shape, block, gem.imageLutIdx);
        }

        gemsCreatedForThisRound += blocks.Length;
        return blocks.Length > 0;
    }

    BlockCtrl[] DrawGemBlock(DraggableShapeCtrl shape)
    {
        var isLucky = Rng.Value < Config.gemSpawnPercentage;
        // If the earlier slots gave no gem, the last one gets one regardless of luck, provided a
        // shape with blocks arrives there.
        var isLastChance = shape.ShapeIdx == Slots - 1 && gemsCreatedForThisRound == 0;
        return isLucky || isLastChance ? [AnyBlockOf(shape)] : [];
    }

    /// <summary>Any type of gem that the level still needs.</summary>
    static GemDataModel? GetGameDataModel() => ArrayUtils.MakeCopyAndShuffleUsingFisherYates(GemsState.GetGemTargetsArr() ?? [])
        .FirstOrDefault(target => target is not null && (target.GemsCollected < target.gemCount || target.gemCount < 0))?.gem;
}
