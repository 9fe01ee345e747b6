/*
 * Cuts one trailing underscore-and-digits group from an id: "L_2_90" becomes "L_2", and "L" stays
 * "L".
 */
using System.Text.RegularExpressions;

namespace Ironfern.SpecialShapes.Queries;

/// <summary>A shape's id without its rotation.</summary>
public static partial class GetShapeIdWithoutSuffixQry
{
    [GeneratedRegex(@"_\d+$")]
    private static partial Regex Rotation { get; }

    public static string Execute(string shapeGuid) => Rotation.Replace(shapeGuid, "");
}
