namespace Zandrel;

/// <summary>What the device knows of the apps installed on it.</summary>
public interface IPackagePlugin
{
    /// <summary>The package name of the store or tool that installed this app.</summary>
    string InstallerName { get; }

    int GetVersionCode(string packageName);

    bool IsInstalled(string packageName);
}
