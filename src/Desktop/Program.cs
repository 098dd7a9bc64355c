namespace MergeArena.Desktop;

internal static class Program
{
    // The scene builder the window starts with: the game's start-up scene.
    private static readonly Action<Engine.GameHost> StartScene = Game.GameScenes.Start;

    private static int Main(string[] args) =>
        CommandLine.Build(options => DesktopRun.Run(options, StartScene)).Parse(args).Invoke();
}
