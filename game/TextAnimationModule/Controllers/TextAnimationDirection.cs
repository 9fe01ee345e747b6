namespace Ironfern.TextAnimationModule.Controllers;

/// <summary>Where in the text the wave begins.</summary>
public enum TextAnimationDirection
{
    Left = 0,
    Right = 1,
    CenterOut = 2,
    EndsIn = 3,
}
