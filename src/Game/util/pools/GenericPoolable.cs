namespace MergeArena.Game;

/// <summary>A pooled effect that gives itself back after a fixed time.</summary>
public class GenericPoolable : PoolableObject
{
    public float LifeTime = 5f;

    /// <summary>Game time of the give-back.</summary>
    public float timer;

    public override void OnSpawned()
    {
        base.OnSpawned();
        timer = Time.GameTime + LifeTime;
    }

    protected override void Update()
    {
        if (Time.GameTime > timer && GamePool.Instance.IsAlive()) GamePool.Instance.Despawn(SceneObject);
    }
}
