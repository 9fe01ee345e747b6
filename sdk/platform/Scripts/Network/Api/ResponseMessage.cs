using System.Diagnostics.CodeAnalysis;

namespace Zandrel;

/// <summary>How far a request got, whatever the server thought of it.</summary>
public enum StatusCode
{
    Completed = 0,
    Failed = 1,
    ServerError = 2,
}

/// <summary>What came of one request.</summary>
public sealed class ResponseMessage<TData, TError>
{
    public StatusCode StatusCode = StatusCode.Failed;

    /// <summary>0 when no answer arrived.</summary>
    public int HttpStatusCode;

    /// <summary>The body of an answer below 400.</summary>
    public TData? Data;

    /// <summary>The body of an answer from 400 to 499.</summary>
    public TError? ErrorData;

    public DateTime RequestStartTime = Clock.UtcNow;

    /// <summary>Only a 200 with a body that parsed to something; no other 2xx counts.</summary>
    [MemberNotNullWhen(true, nameof(Data))]
    public bool IsSuccessful => HttpStatusCode == 200 && StatusCode == StatusCode.Completed && Data is not null;

    internal double MillisecondsSinceStart => (Clock.UtcNow - RequestStartTime).TotalMilliseconds;
}
