namespace MergeArena.Game;

/// <summary>Which ad network a run uses: none (the desktop's default) or the simulated one (a phone's default).</summary>
public static class AdNetworks
{
    public const string None = "none";
    public const string Simulated = "simulated";

    /// <summary>The network for an --ads choice; with none given, a phone platform gets the simulated one.</summary>
    public static IAdNetwork Create(string? choice, RuntimePlatform platform, ServiceSettings settings)
    {
        var name = string.IsNullOrWhiteSpace(choice)
            ? platform is RuntimePlatform.Android or RuntimePlatform.IPhone ? Simulated : None
            : choice.Trim().ToLowerInvariant();
        switch (name)
        {
            case Simulated:
                return new SimulatedAdNetwork(settings.AdFill, settings.AdLatencySeconds, new WorkerThreadAdDispatcher("Simulated ad network"));
            case None:
                return new NoAdNetwork();
            default:
                Logs.W("Unknown ad network '" + name + "'; running without ads.");
                return new NoAdNetwork();
        }
    }
}
