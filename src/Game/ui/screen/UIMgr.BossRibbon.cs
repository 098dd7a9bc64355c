using System.Numerics;

namespace MergeArena.Game;

/// <summary>A boss level announces itself: its caption stands on a red ribbon that pops in as the level loads.</summary>
public sealed partial class UIMgr
{
    /// <summary>The ribbon behind the level caption on a boss level.</summary>
    public SceneObject? bossRibbon;

    private void ShowBossRibbon(bool boss)
    {
        if (!bossRibbon.IsAlive()) return;
        var was = bossRibbon.ActiveSelf;
        bossRibbon.SetActive(boss);
        if (!boss || was) return;
        Tweens.Kill(bossRibbon.Transform, complete: true);
        bossRibbon.Transform.LocalScale = Vector3.One;
        bossRibbon.Transform.TweenPunchScale(new Vector3(0.25f), 0.6f);
    }
}
