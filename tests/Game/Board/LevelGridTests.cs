/*
 * Checks how the text codes of a level grid become cell values and how HandleStringGridDataCmd
 * spreads them over the board's grid and mechanic layers. The first test reads codes one at a
 * time; the others send them through a Table and look at the resulting cells.
 */
using Ironfern.DataModels;
using Ironfern.Game.Commands;
using Ironfern.Game.Queries;

namespace Quadrine.Tests.Game.Board;

public class LevelGridTests
{
    [FreshFact]
    public void Codes_read_as_their_values_and_malformed_ones_as_nothing()
    {
        // A reported code need not read as 0: "gx5" is clamped and still gives 3000, while "zz"
        // and the empty code give 0 with no message listed here.
        foreach (var text in new[] { "a has a length of 1", "aa1 has", "c has a length", "cax ->", "gax ->", "clamping to 3000" })
            Fresh.ExpectError(text);

        (string Code, int Value)[] cases =
        [
            (" AA ", 1), ("ah", 8), ("bz", 45), ("ca", 100), ("ca0", 100), ("ce2", 141), ("d", 50), ("e", 60), ("fb", 161), ("Ga2", 2000),
            ("g5", 1000), ("gx5", 3000), ("ha", 200), ("ib", 211), ("zz", 0), ("", 0),
            ("a", 0), ("aa1", 0), ("c", 0), ("cax", 0), ("gax", 0),
        ];

        Assert.Equal(cases, cases.Select(it => (it.Code, GetCellIntValueFromStringCodeQry.Execute(it.Code))));
    }

    [FreshFact]
    public void A_cells_codes_go_to_their_layers_and_a_gem_wins_over_a_block()
    {
        // Blanks part cells and bars part the codes of one cell. The third cell holds 2, 22 and
        // 2000: the gem's 22 wins the grid and 2000 goes to the box layer.
        var table = new Table().Lay("aa|ca ca3 ab|bc|ga2 d ha empty");

        Assert.Equal([1, 10, 22, 10, 0, 0], table.Grid.GetGridDataAsBuffer()[..6]);
        Assert.Equal((102, 2000, 200), (table[0, 1].GetBalloonCellValue(), table[0, 2].GetBoxCellValue(), table[0, 4].GetVineCellValue()));
        Assert.False(table.Grid.HasLayerForMechanic(MechanicBlockTypes.Normal));
        // The vine's cell reads 0 in the grid, yet it is not empty, because its layer holds 200.
        Assert.Equal((false, true), (table.Grid.IsCellEmptyForAllLayers(0, 4), table.Grid.IsCellEmptyForAllLayers(0, 5)));
    }

    [FreshFact]
    public void A_grid_of_the_wrong_size_gives_an_empty_board()
    {
        Fresh.ExpectError("2 cells instead of 64");
        var table = new Table();

        // The size is checked for the list as a whole, so even the readable "aa" is not placed.
        HandleStringGridDataCmd.Execute(["aa", "ca"], table.Grid);

        Assert.Empty(table.Filled);
        Assert.Null(table.Grid.GetGridDataLayersAsMulti());
    }
}
