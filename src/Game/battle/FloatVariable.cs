namespace MergeArena.Game;

/// <summary>
/// A shared number asset. Templates hold references to it, so a write is seen by every unit that
/// refers to the same asset (the boss writes its damage this way). Content makes fresh ones for
/// every host, so a write never outlives its game.
/// </summary>
public sealed class FloatVariable
{
    public FloatVariable(string name, float value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    public float Value { get; set; }

    public override string ToString() => $"{Name} = {Value}";
}
