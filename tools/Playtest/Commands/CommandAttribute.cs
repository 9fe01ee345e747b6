namespace Quadrine.Playtest;

/// <summary>
/// Makes a static method of this project a command. The words after <paramref name="name"/> fill its parameters, and the
/// members of what it returns join the answer.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class CommandAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Adds the members of what a static method of this project returns to the answer of "state".</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class StateFieldsAttribute : Attribute;
