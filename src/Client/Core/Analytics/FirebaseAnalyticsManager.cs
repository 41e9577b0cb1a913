/*
 * Forwards events straight to the analytics service and, on start, launches a check of what that
 * service needs. The check's outcome goes to the log and nowhere else: it sets no flag, so events
 * are passed on whatever the status was.
 */
namespace Timberkeep.Core;

/// <summary>Passes usage events on. A send never waits for the start-up check and never reports a failure.</summary>
public sealed class FirebaseAnalyticsManager : PersistentSingleton<FirebaseAnalyticsManager>
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "The interface is the platform seam.")]
    private static IAnalyticsService Service => PerGame<LocalAnalytics>.Value;

    public static void SendFirebaseEvent(string name) => Service.LogEvent(name);

    public static void SendFirebaseEvent(string name, string parameter, int value) => Service.LogEvent(name, parameter, value);

    /// <summary>
    /// Launched rather than awaited, so starting does not wait for the result.
    /// </summary>
    protected override void OnStart() => GameLoop.Current.Launch(CheckDependencies);

    private static async Task CheckDependencies()
    {
        var status = await Service.CheckDependencies();
        if (status == DependencyStatus.Available)
            Log.Info("Firebase 초기화 완료");
        else
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
    }
}
