namespace Mossgrove.Controllers;

/// <summary>A label that catches the pointer. Without a text it makes a button that cannot be seen.</summary>
public sealed class Touchable : Label
{
    public Touchable() => HitTest = true;
}
