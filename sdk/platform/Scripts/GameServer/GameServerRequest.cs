using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The base of every request made through the game-server client, which fills in the token.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class GameServerRequest : RequestMessage
{
    [JsonProperty("token")] public string? Token;
}
