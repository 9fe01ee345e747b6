using Ironfern.InvisibleHandConfigModule.Queries;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.ShapesModule.States;
using Mossgrove.Services;

namespace Ironfern.InvisibleHandConfigModule.Commands;

/// <summary>Lays a text over the generator's configuration. Keys that it lacks keep their values, and a bad text changes nothing.</summary>
public static class LoadOverrideInvHandConfigWithJsonCmd
{
    public static void Execute(string? json)
    {
        Log.Info("[LoadOverrideInvHandConfigWithJsonCmd]");
        OverrideDataWithJson(json);
    }

    public static void OverrideDataWithJson(string? json)
    {
        if (!IsUsableInvHandConfigQry.Execute(json)) return;

        var config = InvisibleHandConfigState.InvisibleHandConfigData;
        PlainJson.Overwrite(config, json);
        GameStates.InvHandLoadingMechanic = IsOfflineQry.Execute() ? ConfigLoadedTypes.PersistentFiles : ConfigLoadedTypes.GameServer;
        GameStates.InhHandVersion = config.version;
        ShapeState.LoadValuesFromGs();
    }
}
