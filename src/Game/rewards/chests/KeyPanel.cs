namespace MergeArena.Game;

/// <summary>A row of three key icons: how many keys the player holds towards the chest room.</summary>
public sealed class KeyPanel : Component
{
    public const int KEY_SLOTS = 3;

    /// <summary>The three key images, left to right.</summary>
    public List<Image> keys = new();

    public TapBurst? burst;

    public int Count { get; private set; }

    public void SetKeyCount(int count)
    {
        Count = count;
        var shown = Math.Min(Math.Max(count, 0), KEY_SLOTS);
        for (var i = 0; i < keys.Count; i++)
            if (keys[i].IsAlive()) keys[i].SceneObject.SetActive(i < shown);
    }

    /// <summary>A new key lands: a burst, and the newest key pops in.</summary>
    public void Animate()
    {
        if (burst.IsAlive()) burst.Emit();
        if (Count is < 1 or > KEY_SLOTS || Count > keys.Count || !keys[Count - 1].IsAlive()) return;
        var key = keys[Count - 1].Transform;
        key.LocalScale = System.Numerics.Vector3.Zero;
        key.TweenScale(1f, 1f).SetEase(Ease.OutElastic);
        AudioManager.PlayFx(FxType.COLLECT_COIN);
    }
}
