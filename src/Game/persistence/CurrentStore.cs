namespace Brimel.PersistenceStorage;

/// <summary>
/// The running host's settings store. Properties look it up on every access, so a property made
/// once per process works against whichever host (and store) is running now.
/// </summary>
internal static class CurrentStore
{
    public static ISettingsStore Get() =>
        GameHost.Current?.Store ?? throw new InvalidOperationException("No game host is running, so there is no settings store.");
}
