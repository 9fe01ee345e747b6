namespace Zandrel;

/// <summary>One analytics event. It is copied when passed on, but the copies share its payload maps.</summary>
public struct Event
{
    public string Name;
    public string? GameType;
    public string? ScreenName;
    public string? ArgumentType;
    public string? ArgumentValue;
    public string? Subgame;
    public Dictionary<string, string>? PayloadString;
    public Dictionary<string, object?>? Payload;
}
