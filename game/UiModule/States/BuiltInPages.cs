/*
 * Holds ready-made lobby pages as text drawings, picked by a journey's total level count.
 * EndlessDataState asks For for a layout, falls back on Default when it gets null, and takes the
 * cell masks from Masks. LevelCounts and Drawing must agree: the count at an index belongs to the
 * block of columns at that index, so a page is added or removed in both.
 */
namespace Ironfern.UiModule.States;

/// <summary>Lobby pages for a journey that brings none of its own.</summary>
/// <param name="Drawing">The pages' masks, side by side.</param>
sealed record BuiltInPages(int[] LevelCounts, string Drawing)
{
    /// <summary>For a level count that has no layout.</summary>
    public static readonly BuiltInPages Default = new([10, 20, 30, 40], """
        .........X   ..........   X...XX...X   XX..XX..XX
        ........X.   ..........   .X......X.   XX..XX..XX
        .......X..   ..X...X...   ..X....X..   ..........
        ......X...   ..XX..XX..   X..X..X...   ...X..X...
        .....X....   ..........   X...XX...X   XX..XX..XX
        ....X.....   ..XXXXXX..   X...XX...X   XX..XX..XX
        ...X......   ...XXXX...   ...X..X..X   ...X..X...
        ..X.......   ...XXXX...   ..X....X..   ..........
        .X........   ..........   .X......X.   XX..XX..XX
        X.........   ..........   X...XX...X   XX..XX..XX
        """);

    /// <summary>
    /// The level counts of a layout add up to the total it serves, here 20, 32, 40, 100 and 250.
    /// Keep the sums distinct, because For returns the first match. Default also sums to 100 but is
    /// not in this list, so 100 levels get the pages of 24, 26 and 50.
    /// </summary>
    static readonly BuiltInPages[] Layouts =
    [
        new([20], """
            ..........
            ..XX..XX..
            .X..XX..X.
            .X......X.
            .X......X.
            ..X....X..
            ..X....X..
            ...X..X...
            ....XX....
            ..........
            """),
        new([32], """
            ..........
            ..........
            XX.X..X.XX
            XX.XXXX.XX
            ..XXXXXX..
            .X.XXXX.X.
            XX..XX..XX
            ..........
            ..........
            ..........
            """),
        new([40], """
            ..........
            ..........
            ..........
            ..........
            ..........
            ..........
            XXXXXXXXXX
            XXXXXXXXXX
            XXXXXXXXXX
            XXXXXXXXXX
            """),
        new([24, 26, 50], """
            ..........   ..........   ..XXXXXX..
            ..........   ..........   .XX.XX.XX.
            ..XXXX....   .XXXXXXXX.   .XX.XX.XX.
            ..XX..X...   .X......X.   .XX.XX.XX.
            ..XX..X...   .XXX..XXX.   ..XXXXXX..
            ..XXXX....   ...X..X...   ...XXXX...
            ..XX..X...   ...X..X...   .X..XX..X.
            ..XX..X...   ...X..X...   .XX.XX.XX.
            ..XXXX....   ...XXXX...   ..XXXXXX..
            ..........   ..........   ..........
            """),
        new([50, 50, 50, 50, 50], """
            ..X.XX.X..   ...XXXX...   .XX....XX.   ..........   ..XXXXXX..
            .X..XX..X.   ...X..X...   .XXXXXXXX.   .X.X..X.X.   .XX.XX.XX.
            .X.XXXX.X.   ...X..X...   .X..XX..X.   .XXXXXXXX.   .XX.XX.XX.
            ..XX..XXX.   .XXXXXXXX.   X........X   .XXXXXXXX.   .XX.XX.XX.
            .XXXXXXXX.   X..XXXX..X   .X.X..X.X.   ..XXXXXX..   ..XXXXXX..
            .XX.XX.XX.   X..XXXX..X   X........X   ..XXXXXX..   ...XXXX...
            .XX....XX.   X..XXXX..X   .X..XX..X.   ..XX..XX..   .X..XX..X.
            .XX....XX.   X.XXXXXX.X   X.X....X.X   ..XX..XX..   .XX.XX.XX.
            X.X....X.X   XXXX..XXXX   ..XXXXXX..   ..X....X..   ..XXXXXX..
            X..XXXX..X   ...X..X...   XXXXXXXXXX   .XXXXXXXX.   ..........
            """),
    ];

    public static BuiltInPages? For(int levelCount) => Array.Find(Layouts, layout => layout.LevelCounts.Sum() == levelCount);

    public int[][] Masks()
    {
        // Splitting on runs of spaces turns a line into one string per page, so row[page] below
        // needs a block for each level count and throws when a line has too few.
        var rows = Drawing.Split('\n').Select(line => line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Cells run left to right and then down, so an index is row * 10 + column. On Default's
        // first page the X of the top row becomes index 9, and that of the second row 18.
        return [.. LevelCounts.Select((_, page) => rows.SelectMany(row => row[page]).Select(cell => cell == 'X' ? 1 : 0).ToArray())];
    }
}
