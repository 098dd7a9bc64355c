/*
 * Holds the colours that the icon painters share, each parsed from its hex string once, when the
 * class is initialised. The painters run on several threads and read the same values, so treat the
 * PlayerLevels array as fixed too: readonly protects the reference, not its elements. Level is the
 * bounded way into that array.
 */
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>The colours the painted icons share.</summary>
internal static class Palette
{
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color DeepGold = Color.FromHex("#F29E1F");
    public static readonly Color Gem = Color.FromHex("#4FD1FF");
    public static readonly Color KeyOrange = Color.FromHex("#FFB347");
    public static readonly Color Wood = Color.FromHex("#C0773A");
    public static readonly Color Steel = Color.FromHex("#C9D3DE");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Danger = Color.FromHex("#FF4D4D");
    public static readonly Color Green = Color.FromHex("#38B000");
    public static readonly Color Orange = Color.FromHex("#FF9F1C");
    public static readonly Color Skin = Color.FromHex("#FFD2A8");
    public static readonly Color Purple = Color.FromHex("#9B6BFF");
    public static readonly Color Pink = Color.FromHex("#FF6FB5");
    public static readonly Color Teal = Color.FromHex("#2EC4B6");
    public static readonly Color Ice = Color.FromHex("#8FE3FF");

    /// <summary>The player's units by level: cool blues into teals, then violets at the top.</summary>
    public static readonly Color[] PlayerLevels =
    [
        Color.FromHex("#7CCBFF"), Color.FromHex("#4FB3F6"), Color.FromHex("#3A93E8"), Color.FromHex("#2FB8E0"),
        Color.FromHex("#22C7C0"), Color.FromHex("#1DB38C"), Color.FromHex("#5B7CF2"), Color.FromHex("#7A5CF0"),
        Color.FromHex("#9D4FE3"), Color.FromHex("#C24FD6"), Color.FromHex("#E0529C"),
    ];

    /// <summary>
    /// Clamps the index, so a level out of range gives an end colour instead of an exception: with
    /// 11 entries, -1 gives the first and 15 gives index 10.
    /// </summary>
    public static Color Level(int level) => PlayerLevels[Math.Clamp(level, 0, PlayerLevels.Length - 1)];
}
