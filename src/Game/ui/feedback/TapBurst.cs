namespace MergeArena.Game;

/// <summary>A soft disc that swells and fades where a tap lands (the tutorial hand's tap, a key arriving).</summary>
public sealed class TapBurst : Component
{
    public Image? ring;

    public void Emit()
    {
        if (!ring.IsAlive()) return;
        Clear();
        ring.SceneObject.SetActive(true);
        ring.Transform.LocalScale = new System.Numerics.Vector3(0.3f);
        ring.Alpha = 0.7f;
        ring.Transform.TweenScale(1.4f, 0.45f).SetEase(Ease.OutCubic);
        ring.TweenFade(0f, 0.45f).SetEase(Ease.InQuad);
    }

    public void Clear()
    {
        if (!ring.IsAlive()) return;
        Tweens.Kill(ring.Transform);
        Tweens.Kill(ring);
        ring.Alpha = 0f;
    }
}
