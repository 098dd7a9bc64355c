using System.Numerics;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Board;

/// <summary>Answers the dialogs a player meets around the board, by tapping their buttons.</summary>
internal static class DialogAnswers
{
    /// <summary>The first merge to a new level shows the new-weapon dialog: tap its continue button and wait until it is gone.</summary>
    public static void CloseNewWeaponDialog(this TestGame game)
    {
        var dialogs = DialogMgr.Instance;
        if (!dialogs.IsAlive() || !dialogs.IsShowing<NewWeaponDialog>()) return;
        game.RunUntil(() => dialogs.CurrentDialog is NewWeaponDialog, 3f);
        game.RunSeconds(0.3f); // past the buttons' click guard
        game.Tap(dialogs.CurrentDialog!.Transform, "ContinueButton");
        game.RunUntil(() => !dialogs.IsShowing<NewWeaponDialog>() && !dialogs.AreThereActiveDialogs, 5f);
    }

    /// <summary>Taps the centre of the first active node with this name under <paramref name="root"/>; false when there is none.</summary>
    public static bool Tap(this TestGame game, Transform root, string name)
    {
        if (FindActive(root, name) is not { } node) return false;
        var rect = node.RectTransform().Rect;
        var centre = node.Transform.TransformPoint(new Vector3(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f, 0f));
        game.Press(new Vector2(centre.X, centre.Y));
        game.Release();
        return true;
    }

    private static SceneObject? FindActive(Transform node, string name)
    {
        if (node.SceneObject.Name == name && node.SceneObject.ActiveInHierarchy) return node.SceneObject;
        foreach (var child in node.Children)
            if (FindActive(child, name) is { } found) return found;
        return null;
    }
}
