namespace Zandrel;

/// <summary>The device's own measure of how long the app has run.</summary>
public interface IStartupTimePlugin
{
    /// <summary>In milliseconds.</summary>
    long TimeSinceOnCreate(string caller);
}
