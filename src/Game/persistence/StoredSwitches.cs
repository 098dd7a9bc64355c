namespace MergeArena.Game;

/// <summary>
/// The three stored switches the game reads and never sets itself: the build's settings are their
/// outside source, written into the store at every start, before anything reads them.
/// </summary>
public static class StoredSwitches
{
    public static void Write(ServiceSettings settings)
    {
        Storage.AB_FlyingDragonEnabled.Value = settings.FlyingDragonEnabled;
        Storage.InterstitialAdFrequency.Value = settings.InterstitialAdFrequency;
        Storage.KeysChestroomFrequency.Value = settings.KeysChestroomFrequency;
    }
}
