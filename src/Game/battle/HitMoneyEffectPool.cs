namespace MergeArena.Game;

/// <summary>The floating "$" label that rises from an enemy on every hit; it gives itself back after 2 s.</summary>
public sealed partial class HitMoneyEffectPool : PoolableObject
{
    private const float LifeTime = 2f;

    /// <summary>Life left, in seconds.</summary>
    public float timeRemaining;

    /// <summary>The money shown.</summary>
    public long Value;

    public override void OnSpawned()
    {
        base.OnSpawned();
        timeRemaining = LifeTime;
    }

    /// <summary>Starts the label once <see cref="Value"/> is set.</summary>
    public void Initialize() => Animate();

    protected override void Update()
    {
        FaceCamera();
        timeRemaining -= Time.DeltaTime;
        if (timeRemaining <= 0f && GamePool.Instance.IsAlive()) GamePool.Instance.Despawn(SceneObject);
    }

    partial void Animate();

    partial void FaceCamera();
}
