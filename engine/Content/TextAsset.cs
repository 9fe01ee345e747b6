namespace Quadrine.Engine;

/// <summary>A shipped text and the name of its file, without folder or extension.</summary>
public sealed record TextAsset(string Name, string Text);
