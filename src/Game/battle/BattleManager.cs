namespace MergeArena.Game;

/// <summary>
/// The older registry of pawns by side, read by the merge hint. <see cref="Refresh"/> fills it from
/// the units the battle manager made (in the order the scene holds them); every level load empties
/// it. The units belong to their slots and to the enemy army, never to this list.
/// </summary>
public sealed class BattleManager : SceneSingleton<BattleManager>
{
    private readonly List<UnitController> _found = new();

    /// <summary>The living units of the player's side.</summary>
    public List<UnitController> PlayerPawns = new();

    /// <summary>The living units of the enemy's side.</summary>
    public List<UnitController> EnemyPawns = new();

    /// <summary>The units that fell this frame (they are gone at its end).</summary>
    public List<UnitController> DeadPawns = new();

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        GMgr.OnLevelLoaded += Clear;
    }

    protected override void OnDestroy() => GMgr.OnLevelLoaded -= Clear;

    /// <summary>Sorts every unit of the scene into the three lists; display models are no units and stay out.</summary>
    public void Refresh()
    {
        Clear();
        SceneManager.FindObjectsOfType(_found);
        foreach (var unit in _found)
        {
            if (unit.IsDead) DeadPawns.Add(unit);
            else if (unit.PlayerSide) PlayerPawns.Add(unit);
            else EnemyPawns.Add(unit);
        }

        _found.Clear();
    }

    private void Clear()
    {
        PlayerPawns.Clear();
        EnemyPawns.Clear();
        DeadPawns.Clear();
    }
}
