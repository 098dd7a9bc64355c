namespace MergeArena.Game;

/// <summary>The unit's backpack marker.</summary>
public sealed partial class UnitController
{
    /// <summary>The backpack marker among the unit's children, or none.</summary>
    public BackpackIcon? backpackIcon;

    /// <summary>Shows or hides the marker; a shown one faces the camera. A unit without one ignores this.</summary>
    public void ToggleBackpackIcon(bool show)
    {
        if (!backpackIcon.IsAlive()) return;
        backpackIcon.SceneObject.SetActive(show);
        if (show) backpackIcon.RotateToCamera();
    }

    /// <summary>A unit that joins the board while the backpack is open (bought, say) wears the marker like the others.</summary>
    partial void FindBackpackIcon()
    {
        // Found once: a unit handed out again by the pool still wears the one it was built with.
        if (!backpackIcon.IsAlive()) backpackIcon = GetComponentInChildren<BackpackIcon>(includeInactive: true);
        var backpack = BackpackMgr.Instance;
        ToggleBackpackIcon(backpack.IsAlive() && backpack.BackpackOpened());
    }
}
