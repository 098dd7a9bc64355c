namespace MergeArena.Game;

public sealed partial class GMgr
{
    /// <summary>A new player starts with one free melee unit.</summary>
    partial void GiveFreeUnitToEmptyBoard()
    {
        var board = UnitMgr.Instance;
        if (!board.IsAlive() || board.GetTotalLevel() != 0) return;
        Logs.D("TotalLevel == 0");
        board.SpawnUnit(UnitType.Melee, 0);
    }
}
