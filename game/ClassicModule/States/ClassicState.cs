namespace Ironfern.ClassicModule.States;

/// <summary>The configuration of classic games in force, and how long ago one began on a prepared board.</summary>
public static class ClassicState
{
    public const string ClassicConfigKey = "classic_config";

    static ClassicDataModel? _classicDataModel;
    static int classicGamesSinceLastPreSeed;
    static bool isPreSeededClassicGame;

    /// <summary>Counted from the start of the program.</summary>
    public static int ClassicGamesSinceLastPreSeed { get => classicGamesSinceLastPreSeed; set => classicGamesSinceLastPreSeed = value; }

    public static bool IsPreSeededClassicGame { get => isPreSeededClassicGame; set => isPreSeededClassicGame = value; }

    public static ClassicDataModel? GetClassicData() => _classicDataModel;

    public static void SetClassicDataModel(ClassicDataModel? classicDataModel) => _classicDataModel = classicDataModel;
}
