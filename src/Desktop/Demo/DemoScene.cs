using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>What the window shows until the game's own scenes take over: the engine's world and UI at work.</summary>
internal static class DemoScene
{
    public static void Start(GameHost host)
    {
    }
}
