using System.Text;
using Newtonsoft.Json;

namespace Zandrel;

/// <summary>One event queued for the game server, with its JSON form and its record in the queue file.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Stat
{
    /// <summary>From this record version on, a record is just the JSON form.</summary>
    const byte JsonVersion = 7;

    /// <summary>A kind that only the oldest records carry.</summary>
    public byte Type;

    /// <summary>One of the tracker's reports on its own queue file, which are sent but never stored.</summary>
    public bool WarningEvent;

    string? json;

    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("game_type")] public string? GameType { get; set; }
    [JsonProperty("screen_name")] public string? ScreenName { get; set; }
    [JsonProperty("argument_type")] public string? ArgumentType { get; set; }
    [JsonProperty("argument_value")] public string? ArgumentValue { get; set; }
    [JsonProperty("subgame")] public string? Subgame { get; set; }
    [JsonProperty("payload")] public Dictionary<string, object?>? Payload { get; set; }
    [JsonProperty("created_at")] public string? CreatedAt { get; set; }
    [JsonProperty("app_version")] public string? AppVersion { get; set; }
    [JsonProperty("offline")] public bool Offline { get; set; }
    [JsonProperty("session_id")] public int SessionNumber { get; set; }

    /// <summary>Made at the first read and kept, so later changes to a shared payload map do not reach it.</summary>
    public string Json
    {
        get => json ??= JSON.Serialize(this);
        set => json = value;
    }

    public static MemoryStream Serialize(Stat stat)
    {
        var record = new MemoryStream();
        using var writer = new BinaryWriter(record, Encoding.Default, leaveOpen: true);
        writer.Write(JsonVersion);
        writer.Write(stat.Json);
        return record;
    }

    public static Stat Deserialize(BinaryReader br) => br.ReadByte() switch
    {
        0 => new Stat(),
        >= JsonVersion => FromJson(br.ReadString()),
        var version => ReadFields(br, version),
    };

    /// <summary>The record is sent as it was stored; its number is read back, since the next numbers must not meet it.</summary>
    static Stat FromJson(string json)
    {
        var stat = new Stat { Json = json };
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            while (reader.Read())
            {
                if (reader is not { Depth: 1, TokenType: JsonToken.PropertyName, Value: "id" }) continue;

                stat.Id = reader.ReadAsInt32() ?? 0;
                break;
            }
        }
        catch (JsonException)
        {
            // A record the server would refuse is still sent as it stands, as it always was; it only lends no number.
        }

        return stat;
    }

    static Stat ReadFields(BinaryReader br, byte version)
    {
        var stat = new Stat { Type = br.ReadByte(), Name = br.ReadString(), AppVersion = br.ReadString() };
        for (var left = br.ReadInt32(); left > 0; left--)
            (stat.Payload ??= [])[br.ReadString()] = version >= 6 ? br.ReadObject() : br.ReadString();

        stat.CreatedAt = br.ReadString();
        if (version >= 2) stat.Offline = br.ReadBoolean();
        if (version >= 3) stat.SessionNumber = br.ReadInt32();
        if (version >= 4)
        {
            stat.GameType = br.ReadNullableString();
            stat.ScreenName = br.ReadNullableString();
            stat.ArgumentType = br.ReadNullableString();
            stat.ArgumentValue = br.ReadNullableString();
            stat.Subgame = br.ReadNullableString();
        }

        if (version >= 5) stat.Id = br.ReadInt32();
        return stat;
    }
}
