namespace MergeArena.Game;

/// <summary>Starts the measurement services once the ads are up: install attribution and analytics.</summary>
public static class GameMeasurement
{
    public static void Start()
    {
        GamePlatform.Analytics.Initialize();
    }
}
