using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The base of every typed request body.</summary>
public class RequestMessage
{
    /// <summary>Whether the body must carry a signature.</summary>
    [JsonIgnore]
    public virtual bool Signed => false;
}
