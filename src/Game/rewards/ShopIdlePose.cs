namespace MergeArena.Game;

/// <summary>Puts a display model into its "Shop Idle" pose whenever it is shown.</summary>
internal sealed class ShopIdlePose : Component
{
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        if (_animator.IsAlive()) _animator.Play("Shop Idle");
    }
}
