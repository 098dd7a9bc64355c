using System.Numerics;
using Brimel.PersistenceStorage;

namespace MergeArena.Game;

/// <summary>
/// The board: its slots in a fixed order, free-slot search, new units into the first free slot,
/// merged units into a given slot, and the highest level ever merged per unit type.
/// </summary>
public sealed class UnitMgr : SceneSingleton<UnitMgr>
{
    private const float SpawnParticleDelay = 0.4f;
    private const float SpawnParticleLift = 0.04f;
    private const float EffectLifetime = 2f;

    private static readonly IntProperty StoredHighestMelee = new("UnitMgrHighestMeleeLevel", 0);
    private static readonly IntProperty StoredHighestRanged = new("UnitMgrHighestRangedLevel", 0);

    /// <summary>The root every slot sits under.</summary>
    public Transform SlotParent = null!;

    /// <summary>Every slot under <see cref="SlotParent"/>, depth-first: the search order for free slots.</summary>
    public List<Slot> Slots = new();

    /// <summary>Played on a slot when a unit is spawned into it.</summary>
    public Template? SpawnParticle;

    public int HighestMeleeLevel;
    public int HighestRangedLevel;

    static UnitMgr() => StaticState.Register(() => NewMergeEvent = null);

    /// <summary>Raised after every merge with the new unit.</summary>
    public static event Action<UnitController>? NewMergeEvent;

    /// <summary>The highest level merged for <paramref name="type"/>; 0 without a board.</summary>
    public static int HighestLevel(UnitType type)
    {
        var board = Instance;
        if (!board.IsAlive()) return 0;
        return type == UnitType.Melee ? board.HighestMeleeLevel : board.HighestRangedLevel;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        Slots.Clear();
        SlotParent.SceneObject.GetComponentsInChildren(includeInactive: true, Slots);
        HighestMeleeLevel = StoredHighestMelee.Value;
        HighestRangedLevel = StoredHighestRanged.Value;
    }

    public bool IsSlotAvailable() => GetFreeSlot() is not null;

    public Slot? GetFreeSlot()
    {
        foreach (var slot in Slots)
            if (slot.IsEmpty) return slot;
        return null;
    }

    /// <summary>A new player unit in the first free slot, with its spawn animation and particle.</summary>
    public void SpawnUnit(UnitType unitType, int level)
    {
        var slot = GetFreeSlot();
        if (slot is null)
        {
            Logs.D("No Free slots");
            return;
        }

        var unit = SpawnInto(slot, unitType, level);
        if (unit is null) return;
        unit.StartRoutine(unit.PlaySpawnAnimation(0f));
        StartRoutine(PlaySpawnParticle(slot));
    }

    /// <summary>The result of a merge in a slot the caller has emptied; announces a new highest level.</summary>
    public UnitController? SpawnUnitByMerge(Slot slot, UnitType unitType, int level)
    {
        var unit = SpawnInto(slot, unitType, level);
        if (unit is null) return null;
        if (level > HighestLevel(unitType))
        {
            if (unitType == UnitType.Melee) HighestMeleeLevel = level;
            else HighestRangedLevel = level;
            UIMgr.FlashScreen();
            ShowNewWeaponDialog(unitType, level);
        }

        StoredHighestMelee.Value = HighestMeleeLevel;
        StoredHighestRanged.Value = HighestRangedLevel;
        NewMergeEvent?.Invoke(unit);
        return unit;
    }

    /// <summary>The sum of level + 1 over the occupied slots; 0 exactly when the board is empty.</summary>
    public int GetTotalLevel()
    {
        var total = 0;
        foreach (var slot in Slots)
            if (!slot.IsEmpty) total += slot.OccupyingUnit!.Level + 1;
        return total;
    }

    private static UnitController? SpawnInto(Slot slot, UnitType unitType, int level)
    {
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive()) return null;
        var unit = battle.Spawn(unitType, level, true, slot.UnitHolder);
        unit?.Initialize(slot);
        return unit;
    }

    private IEnumerator<Wait> PlaySpawnParticle(Slot slot)
    {
        yield return Wait.Seconds(SpawnParticleDelay);
        if (SpawnParticle is null || !slot.IsAlive()) yield break;
        var effect = Templates.Instantiate(SpawnParticle, parent: slot.Transform);
        effect.Transform.Position += Vector3.UnitY * SpawnParticleLift;
        effect.Transform.Rotate(new Vector3(-90f, 0f, 0f));
        BoardEffects.Play(effect);
        effect.Destroy(EffectLifetime);
    }

    /// <summary>The new-weapon dialog for the first merge of each level of each type.</summary>
    private static void ShowNewWeaponDialog(UnitType unitType, int level)
    {
        var dialog = GMgr.CreateDialog<NewWeaponDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize(unitType, level);
        dialog.RequestShow();
    }
}
