using Ironfern.ClassicModule.States;
using Ironfern.SpecialShapes.States;

namespace Ironfern.ClassicModule.Commands;

/// <summary>Puts a classic configuration in force, in place of any earlier one.</summary>
public static class SetGameServerClassicDataModelCmd
{
    public static void Execute(GameServerClassicDataModel gameServerClassicDataModel)
    {
        ClassicState.SetClassicDataModel(gameServerClassicDataModel.ToClassicDataModel());
        SpecialShapesState.OnSpecialShapesConfigSet();
    }
}
