namespace MergeArena.Game;

/// <summary>
/// Starts the install-attribution service and takes its conversion callbacks. The developer key and
/// the app id are handed to the service only, never logged.
/// </summary>
public sealed class BrimelAttribution : SceneSingleton<BrimelAttribution>, IConversionDataListener
{
    public bool IsInitialized { get; private set; }

    /// <summary>Once per run, 2 s after the ads started.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Logs.D("Initializing the attribution service");
        var settings = GamePlatform.Settings;
        var devKey = PlatformUtils.isApple() ? settings.AttributionDevKeyApple : settings.AttributionDevKeyOther;
        GamePlatform.Attribution.Init(devKey, settings.StoreAppId, this);
        GamePlatform.Attribution.Start();
    }

    public void onConversionDataSuccess(string conversionData)
    {
        GamePlatform.Attribution.Log("onConversionDataSuccess", conversionData);
        GamePlatform.Attribution.ParseData(conversionData);
    }

    public void onConversionDataFail(string error) => GamePlatform.Attribution.Log("onConversionDataFail", error);

    public void onAppOpenAttribution(string attributionData)
    {
        GamePlatform.Attribution.Log("onAppOpenAttribution", attributionData);
        GamePlatform.Attribution.ParseData(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => GamePlatform.Attribution.Log("onAppOpenAttributionFailure", error);
}
