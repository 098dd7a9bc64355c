using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

/// <summary>Plays the screens as a player would: finds UI by name, taps and presses it with the mouse, runs frames.</summary>
internal static class ScreensPlay
{
    /// <summary>The first node with this name in the loaded scenes (active or not), depth first.</summary>
    public static SceneObject Find(this TestGame game, string name)
    {
        foreach (var scene in new[] { SceneManager.ActiveScene, game.Host.Scenes.Persistent })
            foreach (var root in scene.RootObjects)
                if (FindIn(root.Transform, name) is { } found) return found.SceneObject;
        throw new InvalidOperationException($"No UI node named '{name}'.");
    }

    /// <summary>The screen point at the centre of a UI node's rectangle.</summary>
    public static Vector2 ScreenPoint(this TestGame game, string name) => ScreenPoint(game.Find(name));

    public static Vector2 ScreenPoint(SceneObject node)
    {
        var rect = node.RectTransform().Rect;
        var p = node.Transform.TransformPoint(new Vector3(rect.Center, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses and releases the mouse on the node, a frame each, then lets a frame pass.</summary>
    public static void Click(this TestGame game, string name) => game.Click(game.Find(name));

    public static void Click(this TestGame game, SceneObject node)
    {
        game.Press(ScreenPoint(node));
        game.Release();
    }

    public static void Press(this TestGame game, Vector2 at)
    {
        game.Input.MoveMouse(at);
        game.Input.PressMouse();
        game.Step();
    }

    public static void MoveTo(this TestGame game, Vector2 at)
    {
        game.Input.MoveMouse(at);
        game.Step();
    }

    public static void Release(this TestGame game)
    {
        game.Input.ReleaseMouse();
        game.Step();
    }

    private static Transform? FindIn(Transform node, string name)
    {
        if (node.SceneObject.Name == name) return node;
        foreach (var child in node.Children)
            if (FindIn(child, name) is { } found) return found;
        return null;
    }
}
