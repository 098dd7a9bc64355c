using Brimel.PersistenceStorage;

namespace MergeArena.Game;

/// <summary>
/// One cell of the board, holding at most one player unit. It writes its content to the store on
/// every change and rebuilds its unit from the store at every level start, so units that fell in
/// battle come back.
/// </summary>
public sealed class Slot : Component, IUnitSlot
{
    private static readonly DynamicIntProperty<int> StoredExists = new("SlotUnitExists", 0);
    private static readonly DynamicIntProperty<int> StoredType = new("SlotUnitType", 0);
    private static readonly DynamicIntProperty<int> StoredLevel = new("SlotUnitLevel", 0);

    /// <summary>Unique on the board; names the slot's store keys.</summary>
    public int ID;

    /// <summary>The node the unit hangs under; dragging moves it.</summary>
    public Transform UnitHolder = null!;

    /// <summary>Shown while a unit that could merge with this one is dragged.</summary>
    public SceneObject? Highlight;

    public UnitController? OccupyingUnit;

    /// <summary>The slot's marker, shown in preparation and hidden in battle.</summary>
    public MeshRenderer? _renderer;

    public bool IsEmpty => !OccupyingUnit.IsAlive();

    protected override void Awake()
    {
        GMgr.OnLevelStart += Reload;
        GMgr.OnBattleStart += Release;
    }

    protected override void OnDestroy()
    {
        GMgr.OnLevelStart -= Reload;
        GMgr.OnBattleStart -= Release;
    }

    public void Save()
    {
        var unit = OccupyingUnit;
        if (!unit.IsAlive())
        {
            StoredExists[ID] = 0;
            return;
        }

        StoredExists[ID] = 1;
        StoredType[ID] = (int)unit.UnitType;
        StoredLevel[ID] = unit.Level;
    }

    public void AddUnit(UnitController unit)
    {
        if (!IsEmpty) return;
        OccupyingUnit = unit;
        unit.Transform.SetParent(UnitHolder);
        unit.Transform.Position = Transform.Position;
    }

    /// <summary>Level start: the stored unit replaces whatever stands here.</summary>
    private void Reload()
    {
        ShowMarker(true);
        if (OccupyingUnit.IsAlive()) BattleMgr.Remove(OccupyingUnit);
        OccupyingUnit = null;
        if (StoredExists[ID] != 1) return;
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive()) return;
        // Made under the holder it will hang from (moving it there after would walk its nodes once more),
        // hidden as its spawn animation starts.
        var unit = battle.Spawn((UnitType)StoredType[ID], StoredLevel[ID], true, UnitHolder, hidden: true);
        if (unit is null) return;
        unit.Initialize(this);
        unit.StartRoutine(unit.PlaySpawnAnimation(0f));
    }

    /// <summary>Battle start: the unit leaves to fight; the store keeps the board as it was.</summary>
    private void Release()
    {
        ShowMarker(false);
        OccupyingUnit = null;
    }

    private void ShowMarker(bool show)
    {
        if (_renderer.IsAlive()) _renderer.Enabled = show;
    }
}
