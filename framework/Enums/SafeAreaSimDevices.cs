namespace Mossgrove.Enums;

/// <summary>The devices whose safe area an editor can simulate.</summary>
public enum SafeAreaSimDevices
{
    none,
    iPhoneX,
}
