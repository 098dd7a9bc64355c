using System.Net.NetworkInformation;
using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>
/// Whether the machine has a network link that could reach the internet: an interface that is up,
/// is not the loopback and has an address. The answer is kept for a few seconds, since asking the
/// system lists every interface.
/// </summary>
internal sealed class NetworkReachability : INetworkReachability
{
    private static readonly TimeSpan KeepFor = TimeSpan.FromSeconds(5);
    private long _checkedAt = long.MinValue;
    private bool _reachable;

    public bool IsReachable
    {
        get
        {
            var now = Environment.TickCount64;
            if (_checkedAt == long.MinValue || now - _checkedAt > KeepFor.TotalMilliseconds)
            {
                _reachable = Check();
                _checkedAt = now;
            }

            return _reachable;
        }
    }

    private static bool Check()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                if (nic.GetIPProperties().UnicastAddresses.Count > 0) return true;
            }
        }
        catch (NetworkInformationException)
        {
        }

        return false;
    }
}
