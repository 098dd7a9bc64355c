namespace MergeArena.Game;

/// <summary>The game manager's call into the board: the free first unit.</summary>
public sealed partial class GMgr
{
    partial void GiveFreeUnitToEmptyBoard()
    {
        var board = UnitMgr.Instance;
        if (!board.IsAlive() || board.GetTotalLevel() != 0) return;
        Logs.I("TotalLevel == 0");
        board.SpawnUnit(UnitType.Melee, 0);
    }
}
