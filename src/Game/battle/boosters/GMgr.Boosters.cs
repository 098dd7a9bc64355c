using System.Numerics;

namespace MergeArena.Game;

public sealed partial class GMgr
{
    private const int FIRE_BOMBS = 5;
    private const float FIRE_BOMB_INTERVAL = 0.6f;

    private Action? _dropFireBomb;

    /// <summary>
    /// Grants a spin-wheel power to the running battle: its sound, and its effect on the units
    /// (<see cref="BoosterMgr"/>); FIRE drops five bombs 0.6 s apart, GLADIATOR grants the other four.
    /// </summary>
    public void SpawnSpinwheelPower(SpinwheelPowerType type, bool animateIcon)
    {
        var boosters = BoosterMgr.Instance;
        switch (type)
        {
            case SpinwheelPowerType.HEALTH:
                AudioManager.PlayFx(FxType.BOOSTER_HEALTH);
                if (boosters.IsAlive()) boosters.ApplyHealthPower();
                break;
            case SpinwheelPowerType.ATTACK_SPEED:
                AudioManager.PlayFx(FxType.BOOSTER_ATTACK);
                if (boosters.IsAlive()) boosters.StartFrenzy();
                break;
            case SpinwheelPowerType.FREEZE:
                AudioManager.PlayFx(FxType.FREEZE);
                if (boosters.IsAlive()) boosters.Freeze();
                break;
            case SpinwheelPowerType.FIRE:
                DropFireBombs();
                break;
            case SpinwheelPowerType.GLADIATOR:
                SpawnSpinwheelPower(SpinwheelPowerType.HEALTH, false);
                SpawnSpinwheelPower(SpinwheelPowerType.ATTACK_SPEED, false);
                SpawnSpinwheelPower(SpinwheelPowerType.FREEZE, false);
                SpawnSpinwheelPower(SpinwheelPowerType.FIRE, false);
                break;
        }

        if (animateIcon && UIMgr.Instance.IsAlive()) UIMgr.Instance.AnimateBoosterIcon(type);
    }

    /// <summary>The health booster was paid for: the flag for this level, its sound, and more health for the units already fighting.</summary>
    public void ActivateBoosterHealth()
    {
        BoosterHealthActive = true;
        AudioManager.PlayFx(FxType.BOOSTER_HEALTH);
        if (BoosterMgr.Instance.IsAlive()) BoosterMgr.Instance.ApplyBoosterHealth();
    }

    /// <summary>The attack booster was paid for: its sound, and harder blows for the rest of the battle.</summary>
    public void ActivateBoosterAttack()
    {
        AudioManager.PlayFx(FxType.BOOSTER_ATTACK);
        if (BoosterMgr.Instance.IsAlive()) BoosterMgr.Instance.BoostDamage();
    }

    partial void StartBattleBoosters()
    {
        if (BoosterMgr.Instance.IsAlive()) BoosterMgr.Instance.OnBattleStarted();
    }

    private void DropFireBombs()
    {
        _dropFireBomb ??= DropFireBomb;
        var drops = Tweens.Sequence().SetTarget(this);
        for (var i = 0; i < FIRE_BOMBS; i++) drops.InsertCallback(i * FIRE_BOMB_INTERVAL, _dropFireBomb);
    }

    /// <summary>One bomb onto a random point of the middle of the field, where the armies meet.</summary>
    private static void DropFireBomb()
    {
        var x = Rng.Range(-2f, 2f);
        var z = Rng.Range(0f, 5f);
        var pool = GamePool.Instance;
        var copy = pool.IsAlive() ? pool.Spawn(EffectTemplates.FireBomb) : null;
        if (copy is not null && copy.TryGetComponent(out BoosterParticlesFireBomb bomb))
            bomb.Initialize(new Vector3(x, BoosterParticlesFireBomb.DropHeight, z));
    }
}
