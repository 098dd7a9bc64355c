using System.Numerics;

namespace MergeArena.Game;

/// <summary>A strong melee blow: the target, and a tenth of it on every foe around the striker, with a slash effect.</summary>
public sealed class SpecialMeleeAttack : Component, IAnimationEventReceiver
{
    private const int MaxAreaHits = 10;
    private static readonly ImpactSound Sound = new(FxType.DRAGONATTACK0, FxType.DRAGONATTACK1, 0.2f);
    private static readonly int UnitLayerMask = Layers.GetMask("Unit");
    private readonly Collider[] _found = new Collider[MaxAreaHits];

    /// <summary>The slash effect's name in the game pool.</summary>
    public string PSName = "";
    public Vector3 PositionOffset;
    public Vector3 RotationOffset;
    public UnitController controller = null!;
    public float DamageMultiplier = 1f;

    /// <summary>Share of the blow dealt around the striker, and the money multiplier of those hits.</summary>
    public float AoEDamageMultiplier = 0.1f;
    public float AoESize = 2f;
    public Vector3 AoEDamageOffset;

    static SpecialMeleeAttack() => StaticState.Register(() => Sound.hitSoundThrottle = 0f);

    protected override void Awake() => controller = GetComponent<UnitController>()!;

    public void OnAnimationEvent(string name)
    {
        if (name == UnitAnimations.SpecialHit) SpecialHitAnim();
    }

    public void SpecialHitAnim()
    {
        var target = controller.Target;
        if (target is null) return;
        var position = Transform.Position;
        var count = Physics.OverlapSphereNonAlloc(position + AoEDamageOffset, AoESize, _found, UnitLayerMask);
        var damage = controller.Damage * DamageMultiplier;
        target.OnBeingHit(controller, damage, 1f);
        for (var i = 0; i < count; i++)
        {
            // The main target is not spared: inside the area it takes both blows.
            var other = _found[i].GetComponent<UnitController>();
            if (other is null || other == controller || other.PlayerSide == controller.PlayerSide) continue;
            other.OnBeingHit(controller, AoEDamageMultiplier * damage, AoEDamageMultiplier);
        }

        controller.RaiseHittingTarget();
        PlaySound();
        ShowSlash(position, target.Transform.Position);
    }

    public void PlaySound() => Sound.Play();

    private void ShowSlash(Vector3 position, Vector3 targetPosition)
    {
        var pool = GamePool.Instance;
        if (!pool.IsAlive()) return;
        var slash = pool.Spawn(PSName);
        if (slash is null) return;
        slash.Transform.Position = position + PositionOffset;
        var look = targetPosition - position;
        look.Y = 0f;
        if (look.LengthSquared() > 0f) slash.Transform.Rotation = MathX.LookRotation(look);
        slash.Transform.Rotate(RotationOffset);
        if (slash.TryGetComponent(out ParticleSystem particles)) particles.Play(withChildren: true);
    }
}
