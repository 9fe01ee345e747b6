using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The body of an answer from 400 to 499.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GameServerErrorResponse
{
    [JsonProperty("code")] public long ErrorCode;
    [JsonProperty("message")] public string? Message;
}

/// <summary>The data of a call whose answer says nothing beyond its status.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GameServerEmptyResponse;
