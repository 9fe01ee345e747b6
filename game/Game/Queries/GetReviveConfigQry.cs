using Ironfern.JourneyModule.States;

namespace Ironfern.Game.Queries;

/// <summary>The revive rules of a mode: the most specific section that the settings or the journey have.</summary>
public static class GetReviveConfigQry
{
    public static ReviveConfigDataModel? Execute(GameModes gameMode)
    {
        var settings = GameServerState.GameServerConfig;
        var ownRules = gameMode switch
        {
            GameModes.Journey => JourneyState.GetJourneyDataModel()?.GetReviveConfig() ?? settings.JourneyConfig.GetValue().reviveConfig,
            GameModes.Classic => settings.ClassicConfig.GetValue().reviveConfig,
            _ => null,
        };
        return ownRules ?? settings.ReviveConfig.GetValue();
    }
}
