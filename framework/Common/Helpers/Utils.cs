namespace Mossgrove.Common.Helpers;

/// <summary>Colours as HTML text, and the pointer's place in the world.</summary>
public static class Utils
{
    /// <summary>"#RRGGBBAA".</summary>
    public static string ColorToHtmlString(Color color) => "#" + color.ToHex();

    /// <summary>White for a text that is no colour.</summary>
    public static Color HtmlStringToColor(string? text) => Color.TryParse(text, out var color) ? color : Color.White;

    /// <summary>World and screen units are the same, so no camera comes into it.</summary>
    public static Vector2 GetMouseWorldPosition() => Input.PointerPosition;
}
