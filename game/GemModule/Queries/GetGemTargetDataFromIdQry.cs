using Ironfern.GemModule.States;

namespace Ironfern.GemModule.Queries;

/// <summary>The level's gem target that a goal's text names.</summary>
public static class GetGemTargetDataFromIdQry
{
    public static GemTargetDataModel? Execute(string? guidOrSpriteName) => GemsState.FindTarget(guidOrSpriteName);
}
