namespace Quadrine.StandIns;

/// <summary>How the local server behaves: well, or in one of the ways that real servers go wrong.</summary>
public enum ServerMode
{
    Normal,

    /// <summary>Every answer takes <see cref="LocalServer.SlowAnswer"/>.</summary>
    Slow,

    /// <summary>Takes each request and never answers.</summary>
    Silent,

    /// <summary>Answers 500.</summary>
    Failing,

    /// <summary>Answers 200 with a web page, as the login portal of a public network does.</summary>
    Rubbish,

    /// <summary>Refuses every API call with <see cref="LocalServer.RefusalCode"/>, and still hands out files.</summary>
    Refusing,

    /// <summary>Accepts no connection.</summary>
    Down,
}
