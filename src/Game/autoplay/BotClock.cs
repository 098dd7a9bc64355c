namespace MergeArena.Game;

/// <summary>
/// The device's clock in a bot's run: a fixed date that moves on with the game's frames, so the
/// time rules (the rate-us day, gifts, offline earnings) fall the same way in every run of a seed.
/// </summary>
public static class BotClock
{
    public static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Call after the host is created: a new host puts the machine's clock back.</summary>
    public static void Pin(GameHost host)
    {
        DeviceClock.Zone = TimeZoneInfo.Utc;
        DeviceClock.UtcNow = () => Start.AddSeconds(host.Clock.RealTime);
    }
}
