using Ironfern.ClassicModule.States;

namespace Ironfern.SpecialShapes.Queries;

/// <summary>The special-shape rules of every mode, which come with the classic configuration.</summary>
public static class GetSpecialShapesConfigQry
{
    public static SpecialShapesConfigDataModel? Execute() => ClassicState.GetClassicData()?.GetSpecialShapesConfig();
}
