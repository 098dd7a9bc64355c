namespace MergeArena.Game;

/// <summary>
/// A part of a unit that the unit pool parks and hands out again. Parked, it lets go of the game
/// (the events it listens to, its target, its boosts); handed out, with its nodes back where the
/// template built them, it takes up the state a new copy's part takes in its Awake.
/// </summary>
internal interface IPooledUnitPart
{
    void OnParked() { }

    void OnReused() { }
}
