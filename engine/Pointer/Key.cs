namespace Quadrine.Engine;

/// <summary>The keys that a host reports. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Left,
    Right,
    Up,
    Down,
}
