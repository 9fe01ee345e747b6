namespace Quadrine.Engine;

public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: no route, a refusal, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or more. The body can be read.</summary>
    ProtocolError,

    /// <summary>The body arrived but was not what was asked for.</summary>
    DataProcessingError,
}
