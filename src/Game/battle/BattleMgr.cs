namespace MergeArena.Game;

/// <summary>
/// Knows every unit template, creates units from them (reusing those a level load parked), keeps
/// the list of living units, finds each unit's closest foe and decides when a battle is over.
/// </summary>
public sealed class BattleMgr : SceneSingleton<BattleMgr>
{
    private readonly FoeFinder _foes = new();
    private UnitPool _pool = null!;

    /// <summary>One template per side, type and level.</summary>
    public List<UnitController> TemplateUnits = new();

    /// <summary>The boss templates, in boss order.</summary>
    public List<UnitController> BossTemplateUnits = new();

    /// <summary>The units alive in the scene, both sides.</summary>
    public List<UnitController> AliveUnits = new();

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        _pool = new UnitPool(Transform);
        GMgr.OnLevelLoaded += GetAllLivingUnits;
        GMgr.OnBeforeBattleStart += PrepareFight;
    }

    protected override void OnDestroy()
    {
        GMgr.OnLevelLoaded -= GetAllLivingUnits;
        GMgr.OnBeforeBattleStart -= PrepareFight;
    }

    /// <summary>The first template of this type, level and side, or null.</summary>
    public UnitController? GetUnit(UnitType unitType, int level, bool playerSide)
    {
        foreach (var template in TemplateUnits)
            if (template.UnitType == unitType && template.Level == level && template.PlayerSide == playerSide) return template;
        return null;
    }

    /// <summary>
    /// A unit at the origin, as new, under <paramref name="parent"/> if given, or null when no template matches. The caller places and initialises it.
    /// <paramref name="hidden"/>: its meshes start hidden, as a spawn animation's first step has them.
    /// </summary>
    public UnitController? Spawn(UnitType unitType, int level, bool playerSide, Transform? parent = null, bool hidden = false)
    {
        var template = GetUnit(unitType, level, playerSide);
        if (template is null)
        {
            Logs.W("Trying to spawn unit that doesn't exist!");
            return null;
        }

        var unit = _pool.Take(template, parent, hidden);
        if (unit is null)
        {
            unit = Templates.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, parent);
            if (hidden) unit.ShowRenderers(false);
        }

        unit.SpawnedFrom = template;
        return unit;
    }

    /// <summary>Takes a unit off the board or the field at a level load: parked for the next spawn of its template, or destroyed without a battle manager.</summary>
    public static void Remove(UnitController unit)
    {
        var battle = Instance;
        if (!battle.IsAlive())
        {
            unit.SceneObject.Destroy();
            return;
        }

        battle.AliveUnits.Remove(unit);
        battle._pool.Park(unit);
    }

    /// <summary>
    /// Takes every living unit of both sides off the field at a level load, parked as <see cref="Remove"/>
    /// parks one; the dead stay listed. One pass: a large battle's survivors do not each shift the list.
    /// </summary>
    internal void ParkLiving()
    {
        var kept = 0;
        for (var i = 0; i < AliveUnits.Count; i++)
        {
            var unit = AliveUnits[i];
            if (unit.IsDead) AliveUnits[kept++] = unit;
            else _pool.Park(unit);
        }

        AliveUnits.RemoveRange(kept, AliveUnits.Count - kept);
    }

    /// <summary>A new boss at the origin; the boss list cycles.</summary>
    public UnitController SpawnBoss(int index)
    {
        var count = BossTemplateUnits.Count;
        var template = BossTemplateUnits[((index % count) + count) % count];
        return Templates.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }

    public void GetAllLivingUnits()
    {
        AliveUnits.Clear();
        SceneManager.FindObjectsOfType(AliveUnits);
        _foes.Forget();
    }

    private void PrepareFight()
    {
        GetAllLivingUnits();
        BattleEffectReserve.For(AliveUnits);
    }

    /// <summary>The nearest unit of the other side; of two at the same distance the earlier in the list.</summary>
    public UnitController? FindClosestFoe(UnitController originUnit) => _foes.Closest(AliveUnits, originUnit);

    /// <summary>The battle-end decision, run inside the dying unit's death before it tells its hunters.</summary>
    public void OnUnitDied(UnitController deadUnit)
    {
        var game = GMgr.Instance;
        if (!game.IsAlive() || !game.IsDuringFight) return;
        if (AliveUnits.Remove(deadUnit)) _foes.Left(deadUnit, AliveUnits.Count);
        if (!AnyOnSide(playerSide: false)) game.CompleteLevel();
        else if (!AnyOnSide(playerSide: true)) game.FailLevel();
    }

    private bool AnyOnSide(bool playerSide)
    {
        foreach (var unit in AliveUnits)
            if (unit.PlayerSide == playerSide) return true;
        return false;
    }
}
