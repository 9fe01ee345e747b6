namespace Mossgrove.Common.Config;

/// <summary>The player's account and volume settings, in "Settings/ClientConfig.json".</summary>
public sealed class ClientConfig : ConfigBase<ClientConfig, ClientSettings>
{
    protected override int CurrentVersion => 1;

    protected override string Filename => "ClientConfig.json";

    protected override string FolderName => "Settings";
}
