namespace Zandrel;

/// <summary>What a game may set before it starts the SDK.</summary>
public sealed class SDKSettings
{
    /// <summary>Mixed into the key of encrypted JSON files.</summary>
    public string LocalFileEncryptionKey = "";

    /// <summary>The 16-byte IV of encrypted JSON files. Files written under another value cannot be read.</summary>
    public byte[] LocalFileEncryptionIV = Convert.FromHexString("5c1e9a47d3b8026f71e4ac905b3d68f2");

    /// <summary>The older switch for <see cref="Logger.LogLevel"/>, which new code should use: on is Info, off is Error.</summary>
    public bool DebugLogsEnabled
    {
        get => Logger.LogLevel > LogLevel.Error;
        set => Logger.LogLevel = value ? LogLevel.Info : LogLevel.Error;
    }
}
