using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>Which platform the game is told it runs on: an emulated phone, or this machine's system.</summary>
internal static class PlatformIdentity
{
    public static RuntimePlatform For(EmulatedPhone? phone) => phone switch
    {
        EmulatedPhone.Android => RuntimePlatform.Android,
        EmulatedPhone.Ios => RuntimePlatform.IPhone,
        _ when OperatingSystem.IsWindows() => RuntimePlatform.Windows,
        _ when OperatingSystem.IsMacOS() => RuntimePlatform.Mac,
        _ => RuntimePlatform.Linux,
    };
}
