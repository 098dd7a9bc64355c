namespace MergeArena.Game;

/// <summary>Starts the measurement services once the ads are up: install attribution, then analytics.</summary>
public static class GameMeasurement
{
    public static void Start()
    {
        if (BrimelAttribution.Instance.IsAlive()) BrimelAttribution.Instance.Initialize();
        GamePlatform.Analytics.Initialize();
    }
}
