using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>
/// What the window shows until the game's own scenes take over: the engine's world and UI at work.
/// A board of slots on a green field under the board camera, a few units of each side, and the
/// main screen's panels, buttons, painted icons and texts in both scripts.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Start(GameHost host)
    {
        host.Scenes.Define(Name, scene =>
        {
            DemoWorld.Build();
            DemoUi.Build(scene);
            var sound = new SceneObject("Sound");
            sound.AddComponent<AudioSource>();
            sound.AddComponent<DemoJingle>();
        });
        host.Scenes.Load(Name);
    }
}
