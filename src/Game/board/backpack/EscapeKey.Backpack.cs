namespace MergeArena.Game;

/// <summary>Escape on the main screen closes an open backpack before it asks to quit.</summary>
public sealed partial class EscapeKey
{
    static partial void CloseOpenPanel(ref bool closed)
    {
        var backpack = BackpackMgr.Instance;
        if (!backpack.IsAlive() || !backpack.BackpackOpened()) return;
        backpack.ToggleBackpack(false);
        closed = true;
    }
}
