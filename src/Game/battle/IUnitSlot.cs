namespace MergeArena.Game;

/// <summary>A board slot as a unit sees it: the unit joins it and the slot stores its content.</summary>
public interface IUnitSlot
{
    void AddUnit(UnitController unit);

    void Save();
}
