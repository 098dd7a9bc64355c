namespace MergeArena.Desktop;

internal static class Program
{
    // The scene builder the window starts with; the game's bootstrap takes the demo's place.
    private static readonly Action<Engine.GameHost> StartScene = DemoScene.Start;

    private static int Main(string[] args) =>
        CommandLine.Build(options => DesktopRun.Run(options, StartScene)).Parse(args).Invoke();
}
