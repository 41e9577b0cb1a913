/*
 * Registers this object as the listener of the attribution service when it starts, and forwards
 * events through a static method. Each callback writes its text to the service's log under its own
 * method name, so nothing in the game reacts to the result.
 */
namespace Timberkeep.Core;

/// <summary>Starts the attribution service and passes events to it. What the service finds out is only logged.</summary>
public sealed class AppsFlyerManager : PersistentSingleton<AppsFlyerManager>, IConversionListener
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "The interface is the platform seam.")]
    private static IAttributionService Service => PerGame<LocalAnalytics>.Value;

    /// <summary>
    /// Missing values become an empty dictionary, so the service can loop over them without a null
    /// check.
    /// </summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null) =>
        Service.SendEvent(name, values ?? new Dictionary<string, string>());

    public void onConversionDataSuccess(string text) => Service.Note(nameof(onConversionDataSuccess), text);

    public void onConversionDataFail(string text) => Service.Note(nameof(onConversionDataFail), text);

    public void onAppOpenAttribution(string text) => Service.Note(nameof(onAppOpenAttribution), text);

    public void onAppOpenAttributionFailure(string text) => Service.Note(nameof(onAppOpenAttributionFailure), text);

    protected override void OnStart()
    {
        var settings = BuildSettings.Current;
        var application = Define.RunningPlatform == Platform.Android ? settings.PackageIdentifier : settings.StoreIdentifier;
        // Initialise comes first because Start already uses the identifier and calls the listener
        // back before it returns.
        Service.Initialise(settings.AttributionKey, application, this);
        Service.Start();
    }
}
