using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The SDK's JSON: texts, files, built-in resources and encrypted files. Reading a file never throws; writing may.</summary>
public static class JSON
{
    const byte EncryptedFormat = 1;
    const int KeyHashRounds = 10;

    // A text that happens to look like a date must stay that text inside untyped maps.
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    static string? unitTestBundleId;
    static byte[]? aesKey;

    public static string Serialize(object? obj, bool pretty = false) =>
        JsonConvert.SerializeObject(obj, pretty ? Formatting.Indented : Formatting.None, Settings);

    public static T? Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    public static T? DeserializeWithExplicitDefaultValue<T>(string? json, T? defaultValue) =>
        string.IsNullOrEmpty(json) ? defaultValue : Read(() => json, defaultValue, $"json string {json}");

    /// <summary>A file that cannot be read is set aside, so that the next save starts afresh and the damaged one is kept.</summary>
    public static T? DeserializeFromFile<T>(string filePath, T? defaultValue = default)
    {
        var file = OrderedFile.At(filePath);
        return file.Exists ? Read(file.Read, defaultValue, $"json file \"{filePath}\"", file.SetAside) : defaultValue;
    }

    public static T? DeserializeFromEncryptedFile<T>(string filePath, T? defaultValue = default) => OrderedFile.At(filePath).Exists
        ? Read(() => ReadEncryptedFile(filePath), defaultValue, $"encrypted json file \"{filePath}\"")
        : defaultValue;

    public static T? DeserializeFromResources<T>(string path, T? defaultValue = default, bool optional = false)
    {
        if (Resources.Text(path) is { } json) return Read(() => json, defaultValue, $"json resource \"{path}\"");

        if (!optional) Logging.Logs.Error?.Log($"[QRBSDK] Failed to deserialize json resource \"{path}\". Resource does not exist");
        return defaultValue;
    }

    public static void SerializeToFile(string filePath, object? obj) => Write(filePath, Encoding.UTF8.GetBytes(Serialize(obj)));

    public static void SerializeToEncryptedFile(string filePath, object? obj)
    {
        using var aes = CreateAES();
        Write(filePath, [EncryptedFormat, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(Serialize(obj)), aes.IV, aes.Padding)]);
    }

    /// <summary>Null, without a log line, for a file that cannot be read or decrypted.</summary>
    public static string? ReadEncryptedFile(string filePath)
    {
        try
        {
            if (OrderedFile.At(filePath).ReadBytes() is not [>= EncryptedFormat, .. var encrypted]) return null;

            using var aes = CreateAES();
            return Encoding.UTF8.GetString(aes.DecryptCbc(encrypted, aes.IV, aes.Padding)).TrimEnd('\0');
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Only the move survives a crash halfway, so the shipped settings switch it on.</summary>
    public static void FileMoveWithOverwrite(string sourceFile, string destFile)
    {
        if (SDKCore.RemoteConfig.GetBool("json_move_serialized_files")) File.Move(sourceFile, destFile, overwrite: true);
        else File.Copy(sourceFile, destFile, overwrite: true);
    }

    public static byte[] GetAESKey()
    {
        if (aesKey is not null) return aesKey;

        var digest = Encoding.UTF8.GetBytes(SDKCore.Settings.LocalFileEncryptionKey + (unitTestBundleId ?? App.Identifier));
        for (var round = 0; round < KeyHashRounds; round++) digest = SHA256.HashData(digest);
        return aesKey = digest;
    }

    public static Aes CreateAES()
    {
        var aes = Aes.Create();
        aes.Key = GetAESKey();
        aes.IV = SDKCore.Settings.LocalFileEncryptionIV;
        aes.Padding = PaddingMode.Zeros;
        aes.Mode = CipherMode.CBC;
        return aes;
    }

    public static void SetUnitTestBundleId(string? bundleId) => (unitTestBundleId, aesKey) = (bundleId, null);

    /// <param name="source">Names what was being read in the error line.</param>
    /// <param name="setAside">
    /// Keeps a player's file that cannot be read under the damaged name, which is told of in one warning naming it, as for every other
    /// player's file: a damaged file is the disk's or a hand's doing, not the program's, so it takes no error line and no stack.
    /// </param>
    internal static T? Read<T>(Func<string?> text, T? defaultValue, string source, Action? setAside = null)
    {
        try
        {
            return Deserialize<T>(text() ?? throw new InvalidDataException($"The {source} cannot be read."));
        }
        catch (Exception exception)
        {
            if (setAside is not null) setAside();
            else
            {
                Logging.Logs.Error?.Log($"[QRBSDK] Failed to deserialize {source}");
                Log.Exception(exception);
            }

            return defaultValue;
        }
    }

    /// <summary>
    /// By the way every player's file takes: whole or not at all, through a temporary that the next start sweeps if a crash leaves it,
    /// off the main thread, and kept to be written again when the disk refuses it. The failure is logged when it comes.
    /// </summary>
    static void Write(string filePath, byte[] bytes) => OrderedFile.At(filePath).Write(bytes)
        .Forget(failure => Logging.Logs.Error?.Log($"[QRBSDK] Failed to save json file \"{filePath}\": {failure.Message}"));
}
