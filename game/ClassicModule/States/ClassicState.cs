namespace Ironfern.ClassicModule.States;

/// <summary>The configuration of classic games in force, and how long ago one began on a prepared board.</summary>
public static class ClassicState
{
    public const string ClassicConfigKey = "classic_config";

    static ClassicDataModel? _classicDataModel;

    /// <summary>Counted from the start of the program.</summary>
    public static int ClassicGamesSinceLastPreSeed { get; set; }

    public static bool IsPreSeededClassicGame { get; set; }

    public static ClassicDataModel? GetClassicData() => _classicDataModel;

    public static void SetClassicDataModel(ClassicDataModel? classicDataModel) => _classicDataModel = classicDataModel;
}
