using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// One fighter of either side: its identity (side, kind, level), its strength, its target, its
/// reaction to hits and its death. The same component serves on the board and in battle.
/// </summary>
public sealed partial class UnitController : Component, IPooledUnitPart
{
    private const float HitEffectHeight = 0.25f;
    private const float HitEffectInterval = 0.25f;

    private Action? _onBattleStart;
    private Action<bool>? _onBattleEnd;

    private readonly ActionListeners _deathListeners = new();

    // The units that target this one, in the order they took it, linked through themselves: taking
    // and dropping a target allocates nothing, however many hunt one unit.
    private UnitController? _firstHunter;
    private UnitController? _lastHunter;
    private UnitController? _nextHunter;
    private UnitController? _previousHunter;

    /// <summary>Raised once when the unit dies in battle.</summary>
    public event Action? OnDeath
    {
        add => _deathListeners.Add(value);
        remove => _deathListeners.Remove(value);
    }

    public event Action? OnTargetChanged;

    /// <summary>Raised by melee attacks after each blow.</summary>
    public event Action? OnHittingTarget;

    public FloatVariable BaseHealth = null!;
    public FloatVariable BaseDamage = null!;

    /// <summary>The child node that is punch-scaled on hits.</summary>
    public Transform? SizeTransform;

    public IUnitSlot? OccupiedSlot;
    public bool PlayerSide;
    public UnitType UnitType;
    public int Level;

    /// <summary>Display name for dialogs and the collection screens.</summary>
    public new GameText Name = GameText.Empty;
    public GameText Surname = GameText.Empty;

    /// <summary>The icon's sprite name.</summary>
    public string Sprite = "";

    /// <summary>Speed of the attack animation.</summary>
    public float AttackSpeed = 1f;

    public Vector3 InitialScale;
    public UnitController? Target;
    public bool IsDead;
    public Health Health = null!;

    /// <summary>What boosters and powers do to this unit; none on a unit built without them.</summary>
    public UnitBoosts? Boosts;

    /// <summary>Earliest game time of the next hit particle.</summary>
    public float hitPSThrottle;

    /// <summary>What boosters multiply the unit's blows by: 1 without any.</summary>
    public float DamageFactor = 1f;

    /// <summary>The template the battle manager made or handed out this unit for; none for a unit made otherwise.</summary>
    internal UnitController? SpawnedFrom;

    public float UpgradeLevel
    {
        get
        {
            var upgrade = 0f;
            if (PlayerSide) ReadUpgradeLevel(Level, UnitType, ref upgrade);
            return upgrade;
        }
    }

    public float StartHealth => BaseHealth.Value * LevelFactor + 0.075f * UpgradeLevel;

    public float Damage => (BaseDamage.Value * LevelFactor + 0.075f * UpgradeLevel) * DamageFactor;

    private float LevelFactor => MathF.ScaleB(1f, Level);

    protected override void Awake()
    {
        _onBattleStart = OnBattleStarted;
        _onBattleEnd = OnBattleEnded;
        InitialScale = Transform.LocalScale;
        Health = GetComponent<Health>()!;
        Boosts = GetComponent<UnitBoosts>();
        AwakeBody();
        FindBackpackIcon();
        BeginLife();
    }

    /// <summary>What a new unit and a reused one start with: full health for this level, and the battle's events.</summary>
    private void BeginLife()
    {
        // The first two levels are gentler for both sides.
        var health = StartHealth * 1.4f;
        if (Storage.LevelTotal.Value <= 2) health *= 0.5f;
        Health.Initialize(health);
        GMgr.OnBattleStart += _onBattleStart;
        GMgr.OnBattleEnd += _onBattleEnd;
    }

    void IPooledUnitPart.OnParked()
    {
        GMgr.OnBattleStart -= _onBattleStart;
        GMgr.OnBattleEnd -= _onBattleEnd;
        Target?.RemoveHunter(this);
        Target = null;
        ReleaseHunters();
        _deathListeners.Clear();
        ParkBody();
        OccupiedSlot = null;
        IsDead = false;
        hitPSThrottle = 0f;
        DamageFactor = 1f;
    }

    void IPooledUnitPart.OnReused()
    {
        ReuseBody();
        FindBackpackIcon();
        BeginLife();
    }

    protected override void OnDestroy()
    {
        GMgr.OnBattleStart -= _onBattleStart;
        GMgr.OnBattleEnd -= _onBattleEnd;
        Target?.RemoveHunter(this);
        DestroyBody();
    }

    /// <summary>Called right after spawning: by the board with its slot, by the enemy army with none.</summary>
    public void Initialize(IUnitSlot? slot)
    {
        OccupiedSlot = slot;
        if (slot is not null)
        {
            slot.AddUnit(this);
            slot.Save();
        }

        if (!PlayerSide) Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        RememberColor();
    }

    public void ChangeTarget(UnitController? newTarget)
    {
        Target?.RemoveHunter(this);
        Target = newTarget;
        Target?.AddHunter(this);
        OnTargetChanged?.Invoke();
    }

    /// <summary>The only way damage reaches a unit.</summary>
    public void OnBeingHit(UnitController dealer, float damage, float moneyMultiplier) =>
        TakeHit(dealer.Level, dealer.Transform.Position, damage, moneyMultiplier);

    /// <summary>A blow no unit dealt (a fire bomb): it pays as a level-0 unit's hit would, and bursts along no line.</summary>
    public void OnBlast(float damage) => TakeHit(0, null, damage, 1f);

    /// <summary>Money for a hit on an enemy: at least 1, more for stronger dealers.</summary>
    public static long HitMoney(int dealerLevel, float damage, float moneyMultiplier)
    {
        var money = MoneyMath.FromSingle(MathF.Ceiling((dealerLevel * 0.5f + 1f) * damage * moneyMultiplier));
        return Math.Max(money, 1L);
    }

    public void Die()
    {
        IsDead = true;
        PlayDeath();
        SpawnEffect(PlayerSide ? "AllyKilled" : "EnemyKilled");
        var battle = BattleMgr.Instance;
        if (battle.IsAlive()) battle.OnUnitDied(this);
        TellHunters();
        _deathListeners.RaiseLast();
        SceneObject.Destroy();
    }

    /// <summary>Put away into the backpack: dead and gone, without any battle bookkeeping.</summary>
    public void DieToBackpack()
    {
        IsDead = true;
        SceneObject.Destroy();
    }

    /// <summary>Melee attacks raise the blow event through this.</summary>
    public void RaiseHittingTarget() => OnHittingTarget?.Invoke();

    protected override void Update()
    {
        if (Target is null) return;
        var look = Target.Transform.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() == 0f) return;
        var facing = MathX.LookRotation(look);
        if (Transform.Rotation != facing) Transform.Rotation = facing;
    }

    /// <param name="from">Where the blow came from, for the burst along it; none for a blast.</param>
    private void TakeHit(int dealerLevel, Vector3? from, float damage, float moneyMultiplier)
    {
        if (IsDead) return;
        PlayHitPS(from);
        ReactToHit();
        if (Health.Damage(damage) <= 0f) Die();
        if (!PlayerSide) PayForHit(dealerLevel, damage, moneyMultiplier);
        GMgr.VibrateHitThrottle();
    }

    private void PayForHit(int dealerLevel, float damage, float moneyMultiplier)
    {
        var money = HitMoney(dealerLevel, damage, moneyMultiplier);
        var purse = MoneyMgr.Instance;
        if (purse.IsAlive()) purse.MoneyCollectedThisRound = MoneyMath.Add(purse.MoneyCollectedThisRound, money);
        var pool = GamePool.Instance;
        if (!pool.IsAlive()) return;
        var label = pool.Spawn("HitMoneyEffect", Transform.Position, Vector3.Zero);
        if (label is null || !label.TryGetComponent(out HitMoneyEffectPool effect)) return;
        effect.Value = money;
        effect.Initialize();
    }

    /// <summary>The side's sparks and the burst along the blow <paramref name="from"/> its dealer, at most once per interval.</summary>
    private void PlayHitPS(Vector3? from)
    {
        if (Time.GameTime <= hitPSThrottle) return;
        SpawnEffect(PlayerSide ? "AllyHit" : "EnemyHit");
        if (from is { } origin) LaunchHitBurst(origin);
        hitPSThrottle = Time.GameTime + HitEffectInterval;
    }

    private void LaunchHitBurst(Vector3 origin)
    {
        var pool = GamePool.Instance;
        if (!pool.IsAlive()) return;
        var burst = pool.Spawn(EffectTemplates.HitBurst);
        if (burst is not null && burst.TryGetComponent(out HitEffectPool effect)) effect.Launch(this, origin);
    }

    private void SpawnEffect(string name)
    {
        var pool = GamePool.Instance;
        if (pool.IsAlive()) pool.Spawn(name, Transform.Position + Vector3.UnitY * HitEffectHeight, Vector3.Zero);
    }

    private void AddHunter(UnitController hunter)
    {
        hunter._previousHunter = _lastHunter;
        hunter._nextHunter = null;
        if (_lastHunter is null) _firstHunter = hunter;
        else _lastHunter._nextHunter = hunter;
        _lastHunter = hunter;
    }

    private void RemoveHunter(UnitController hunter)
    {
        // Not linked here (a target set some other way): nothing to take out.
        if (hunter._previousHunter is null && _firstHunter != hunter) return;
        if (hunter._previousHunter is null) _firstHunter = hunter._nextHunter;
        else hunter._previousHunter._nextHunter = hunter._nextHunter;
        if (hunter._nextHunter is null) _lastHunter = hunter._previousHunter;
        else hunter._nextHunter._previousHunter = hunter._previousHunter;
        hunter._previousHunter = null;
        hunter._nextHunter = null;
    }

    /// <summary>Those still hunting a unit that leaves the field hunt nothing.</summary>
    private void ReleaseHunters()
    {
        var hunter = _firstHunter;
        while (hunter is not null)
        {
            var next = hunter._nextHunter;
            hunter._previousHunter = null;
            hunter._nextHunter = null;
            hunter.Target = null;
            hunter = next;
        }

        _firstHunter = null;
        _lastHunter = null;
    }

    // Those hunting this unit when it died look for another foe; one that takes this unit again
    // (outside a fight nobody leaves the living) is not asked twice.
    private void TellHunters()
    {
        var last = _lastHunter;
        var hunter = _firstHunter;
        while (hunter is not null)
        {
            var next = hunter._nextHunter;
            hunter.OnTargetDied();
            if (hunter == last) break;
            hunter = next;
        }
    }

    private void OnTargetDied()
    {
        if (IsDead) return;
        var battle = BattleMgr.Instance;
        var foe = battle.IsAlive() ? battle.FindClosestFoe(this) : null;
        if (foe is not null) ChangeTarget(foe);
    }

    private void OnBattleStarted()
    {
        PrepareBodyForBattle();
        var battle = BattleMgr.Instance;
        var foe = battle.IsAlive() ? battle.FindClosestFoe(this) : null;
        if (foe is not null) ChangeTarget(foe);
        if (GetComponent<Boss>() is null) ShrinkForBattle();
    }

    private void OnBattleEnded(bool playerWon)
    {
        if (!IsDead) Celebrate();
    }

    /// <summary>The upgrade level held for a player unit of this level and type (0 when none).</summary>
    static partial void ReadUpgradeLevel(int level, UnitType type, ref float upgradeLevel);

    /// <summary>Takes the backpack marker among the children, hidden until the backpack opens.</summary>
    partial void FindBackpackIcon();
}
