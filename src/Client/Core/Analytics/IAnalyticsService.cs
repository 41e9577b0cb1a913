namespace Timberkeep.Core;

/// <summary>Where usage events go.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks, and mends where it can, what the service needs of this machine.</summary>
    Task<DependencyStatus> CheckDependencies();

    void LogEvent(string name);

    void LogEvent(string name, string parameter, int value);
}

public enum DependencyStatus
{
    Available,
    StorageUnavailable,
}
