namespace MergeArena.Game;

/// <summary>The parts of a model its poses move; a model rigs those it has.</summary>
internal enum PosePart
{
    Body = 0,
    Head = 1,
    Torso = 2,
    WingL = 3,
    WingR = 4,
    Tail = 5,
    FootL = 6,
    FootR = 7,
    Bow = 8,
    String = 9,
    Arrow = 10,
}
