using System.Numerics;

namespace MergeArena.Game;

/// <summary>What the bot reads off the screen: where things are, and whether the main screen takes input.</summary>
internal static class BotScreen
{
    /// <summary>The screen point at the centre of a UI node's rectangle.</summary>
    public static Vector2 Centre(SceneObject node)
    {
        var rect = node.RectTransform().Rect;
        var point = node.Transform.TransformPoint(new Vector3(rect.Center, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Where a point of the world shows on the screen, through the main camera.</summary>
    public static Vector2 OfWorld(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Shown and at its full size (buttons that grow in take taps only once grown).</summary>
    public static bool Shows(Component? node) => node.IsAlive() && node.SceneObject.ActiveInHierarchy && node.Transform.LocalScale.X >= 0.99f;

    public static bool Shows(SceneObject? node) => node.IsAlive() && node.ActiveInHierarchy;

    /// <summary>Nothing covers the game: no ad (its time stands still), no input lock, no level-change cover.</summary>
    public static bool Uncovered()
    {
        var transition = ScreenLoadTransition.Instance;
        return Time.TimeScale > 0f && !UiInput.Locked && !(transition.IsAlive() && transition.SceneObject.ActiveSelf);
    }

    /// <summary>The preparation screen is up and takes input: the player may buy, merge and start the battle.</summary>
    public static bool PreparationShows()
    {
        var screen = UIMgr.Instance;
        return screen.IsAlive() && Shows(screen.BeforeStartGUI) && Uncovered() && Camera.Main.IsAlive();
    }
}
