/*
 * Pairs a status with body bytes, which LocalServer turns into an HTTP response. The factories all
 * build on Ok, which encodes the body; Error then swaps the status.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quadrine.StandIns;

/// <summary>One answer of the local server.</summary>
sealed record Reply(HttpStatusCode Status, byte[] Body)
{
    /// <summary>
    /// One shared instance, so its body must not be altered.
    /// </summary>
    public static readonly Reply NotFound = Error(HttpStatusCode.NotFound, "There is nothing at this address.");

    public static Reply Ok(byte[] body) => new(HttpStatusCode.OK, body);

    public static Reply Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    public static Reply Ok(JObject document) => Ok(document.ToString(Formatting.None));

    public static Reply Malformed(string message) => Error(HttpStatusCode.BadRequest, message);

    /// <summary>
    /// The code tells the client which refusal it was; other errors carry 0.
    /// </summary>
    public static Reply Refusal(long code, string message) => Error(HttpStatusCode.UnprocessableEntity, message, code);

    public static Reply Error(HttpStatusCode status, string message, long code = 0) =>
        Ok(new JObject { ["code"] = code, ["message"] = message }) with { Status = status };
}
