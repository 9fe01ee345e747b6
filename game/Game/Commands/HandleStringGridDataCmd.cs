/*
 * Turns a level's grid codes into one int array per mechanic plus one main value per cell, and
 * hands both to the board's GridCtrl. A cell's codes are written into the layers first, because
 * MainValue then picks that cell's main value out of them. Layers for the enabled goals are added
 * once the cells are read.
 */
using Ironfern.Game.Controllers;
using Ironfern.Game.Queries;
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Layers = System.Collections.Generic.Dictionary<Ironfern.DataModels.MechanicBlockTypes, int[]>;

namespace Ironfern.Game.Commands;

/// <summary>Lays out a board from 64 level-grid codes, row by row. A cell joins several codes with "|".</summary>
public static class HandleStringGridDataCmd
{
    public static void Execute(string?[]? grid, GridCtrl gridCtrl)
    {
        // A grid with no codes leaves the board as it is, whereas one filled with "0" passes this
        // test and sets every main value to EmptyIdx.
        if (grid is null || grid.All(string.IsNullOrEmpty)) return;

        Layers layers = [];
        var main = new int[grid.Length];
        for (var index = 0; index < grid.Length; index++)
        {
            if (grid[index] is { } codes and not ("0" or "null" or "empty")) HandleMultiMechanics(codes, index, layers, grid.Length);
            main[index] = MainValue(layers, index);
        }

        // Normal values live on only in main, so this must follow the loop in which MainValue
        // reads them.
        layers.Remove(MechanicBlockTypes.Normal);
        foreach (var mechanic in (GetEnabledLevelGoalsQry.Execute() ?? []).SelectMany(LayersFor))
            layers.TryAdd(mechanic, new int[grid.Length]);

        gridCtrl.SetGridDataLayers(layers);
        gridCtrl.SetGridData(main);
    }

    static void HandleMultiMechanics(string codes, int index, Layers layers, int cellCount)
    {
        foreach (var code in codes.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var mechanic = GetMechanicBlockTypeFromCellStringValueQry.Execute(code);
            layers.TryAdd(mechanic, new int[cellCount]);
            // Two codes of one mechanic in a cell share a slot, so the later one wins.
            layers[mechanic][index] = GetCellIntValueFromStringCodeQry.Execute(code);
        }
    }

    /// <summary>These mechanics also arrive during play, so a goal needs its layer even where the grid has none.</summary>
    static MechanicBlockTypes[] LayersFor(JourneyGoalTargetDataModel goal) => GetJourneyGoalsTypeQry.Execute(goal) switch
    {
        JourneyGoalType.Gems => [MechanicBlockTypes.Gem],
        JourneyGoalType.Butterflies => [MechanicBlockTypes.Butterfly],
        JourneyGoalType.Boxes => [MechanicBlockTypes.Box],
        JourneyGoalType.Flowers => [MechanicBlockTypes.Vine, MechanicBlockTypes.Flower],
        _ => [],
    };

    /// <summary>
    /// Gem beats Normal: with 5 in the Gem layer and 2 in Normal, the cell gets 5. A mechanic not
    /// tested here, such as Box, leaves EmptyIdx and shows only in its layer.
    /// </summary>
    static int MainValue(Layers layers, int index)
    {
        int In(MechanicBlockTypes mechanic) => layers.GetValueOrDefault(mechanic)?[index] ?? 0;

        if (In(MechanicBlockTypes.Gem) > 0) return In(MechanicBlockTypes.Gem);
        if (In(MechanicBlockTypes.Normal) > 0) return In(MechanicBlockTypes.Normal);
        return In(MechanicBlockTypes.Balloon) > 0 || In(MechanicBlockTypes.Firework) > 0 ? BlockTypes.SpecialIdx : BlockTypes.EmptyIdx;
    }
}
