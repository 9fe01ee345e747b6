namespace Ironfern.DataModels;

/// <summary>The kinds of goal that a journey level can set.</summary>
[Flags]
public enum JourneyGoalType
{
    None = 0,
    Score = 2,
    Gems = 4,
    Balloons = 8,
    Fireworks = 16,
    Butterflies = 32,
    Boxes = 64,
    Flowers = 128,
}
