namespace Zandrel;

/// <summary>An outside analytics service that takes named events with flat parameters.</summary>
public interface IHostedAnalytics
{
    /// <summary>Answers whether the service can run on this device.</summary>
    Task<bool> CheckDependencies();

    void EnableCollection();

    void LogEvent(string name, params IReadOnlyList<HostedAnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}

/// <summary>A named text, <see cref="long"/> or <see cref="double"/>.</summary>
public readonly record struct HostedAnalyticsParameter(string Name, object Value);
