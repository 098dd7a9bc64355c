namespace MergeArena.Game;

/// <summary>The plain melee blow, called by the attack animation at the moment of impact.</summary>
public sealed class StandardMeleeAttack : Component, IAnimationEventReceiver
{
    private static readonly ImpactSound Sound = new(FxType.DRAGONATTACK0, FxType.DRAGONATTACK1, 0.2f);

    public UnitController controller = null!;
    public float DamageMultiplier = 1f;

    static StandardMeleeAttack() => StaticState.Register(() => Sound.hitSoundThrottle = 0f);

    protected override void Awake() => controller = GetComponent<UnitController>()!;

    public void OnAnimationEvent(string name)
    {
        if (name == UnitAnimations.StandardHit) StandardHitAnim();
    }

    public void StandardHitAnim()
    {
        // The animation may strike after the target has gone.
        if (controller.Target is null) return;
        controller.Target.OnBeingHit(controller, controller.Damage * DamageMultiplier, 1f);
        controller.RaiseHittingTarget();
        PlaySound();
    }

    public void PlaySound() => Sound.Play();
}
