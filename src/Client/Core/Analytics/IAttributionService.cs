namespace Timberkeep.Core;

/// <summary>Where the events go that tell which campaign brought a player.</summary>
public interface IAttributionService
{
    void Initialise(string developerKey, string applicationIdentifier, IConversionListener listener);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>Writes to the service's own log.</summary>
    void Note(string source, string text);
}

/// <summary>Hears what an <see cref="IAttributionService"/> finds out about an installation.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string text);

    void onConversionDataFail(string text);

    void onAppOpenAttribution(string text);

    void onAppOpenAttributionFailure(string text);
}
