namespace Zandrel.Time;

/// <summary>The real clock.</summary>
public sealed class SystemTimeProvider : TimeProvider;
