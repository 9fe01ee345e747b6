namespace Zandrel;

/// <summary>The densities of device models that do not report their own.</summary>
static class KnownDensities
{
    static readonly (float Dpi, string Family, string Models)[] Rows =
    [
        (132, "iPad", "1,1 1,2 2,1 2,2 2,3 2,4"),
        (163, "iPad", "2,5 2,6 2,7"),
        (163, "iPhone", "1,1 1,2 2,1"),
        (163, "iPod", "1,1 2,1 3,1"),
        (264, "iPad", "3,1 3,2 3,3 3,4 3,5 3,6 4,1 4,2 4,3 5,3 5,4 6,3 6,4 6,7 6,8 6,11 6,12 7,1 7,2 7,3 7,4 7,5 7,6 7,11 7,12"),
        (264, "iPad", "8,1 8,2 8,3 8,4 8,5 8,6 8,7 8,8 8,9 8,10 8,11 8,12 11,3 11,4 11,6 11,7 12,1 12,2"),
        (264, "iPad", "13,1 13,2 13,4 13,5 13,6 13,7 13,8 13,9 13,10 13,11 13,16 13,17 13,18 13,19 14,3 14,4 14,5 14,6 14,8"),
        (326, "iPad", "4,4 4,5 4,6 4,7 4,8 4,9 5,1 5,2 11,1 11,2 14,1 14,2"),
        (326, "iPhone", "3,1 3,3 4,1 5,1 5,2 5,3 5,4 6,1 6,2 7,2 8,1 8,4 9,1 9,3 10,1 10,4 11,8 12,1 12,8 14,6"),
        (326, "iPod", "4,1 5,1 7,1 9,1"),
        (401, "iPhone", "7,1 8,2 9,2 9,4 10,2 10,5"),
        (458, "iPhone", "10,3 10,6 11,2 11,4 11,6 12,3 12,5 13,4 14,3 14,8"),
        (460, "iPhone", "13,2 13,3 14,2 14,5 14,7 15,2 15,3 15,4 15,5 16,1 16,2 17,1 17,2 17,3 17,4"),
        (476, "iPhone", "13,1 14,4"),
    ];

    static readonly Dictionary<string, float> ByModel =
        Rows.SelectMany(row => row.Models.Split(' ').Select(model => (row.Family + model, row.Dpi))).ToDictionary();

    public static float? Of(string model) => ByModel.TryGetValue(model, out var dpi) ? dpi : null;
}
