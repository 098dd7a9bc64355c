namespace MergeArena.Game;

/// <summary>Receives the install-attribution service's conversion and attribution callbacks (any thread).</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}

/// <summary>The install-attribution service: set up with a developer key and the store app id, then started.</summary>
public interface IAttribution
{
    void Init(string devKey, string appId, IConversionDataListener listener);

    void Start();

    /// <summary>The service's own log.</summary>
    void Log(string method, string message);

    /// <summary>The service's parser of its callback data into keys and values.</summary>
    Dictionary<string, string> ParseData(string data);
}
